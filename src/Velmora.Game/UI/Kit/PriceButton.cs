/*
 * Builds a button from a currency icon and an amount, and leaves its colour to the PriceTone put
 * on it, which follows the balance.
 */
namespace Velmora;

/// <summary>A button that shows what it costs, green while it can be afforded.</summary>
public sealed class PriceButton : Component
{
    private readonly Image icon;
    private readonly Label amount;
    private readonly PriceTone tone = new();

    public PriceButton(Action? onClick, float textSize = 30)
    {
        var face = new Row(6).Add(icon = new Image().Sized(textSize * 1.25f), amount = Kit.Heading("", textSize));
        Button = Kit.Button(Tone.Green, face, onClick).Named("Price").With(this, tone);
    }

    public ButtonBehaviour Button { get; }

    public void Show(CurrencyType currency, int price)
    {
        (icon.Sprite, amount.Text) = (CommonAssets.Instance.GetCurrencyIcon(currency), Kit.Number(price));
        // Forgets the last answer, so the colour is judged anew for this currency and price.
        tone.Show(currency, price);
    }
}
