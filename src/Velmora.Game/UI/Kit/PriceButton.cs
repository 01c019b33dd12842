namespace Velmora;

/// <summary>A button that shows what it costs.</summary>
public sealed class PriceButton : Component
{
    private readonly Image icon;
    private readonly Label amount;

    public PriceButton(Action? onClick, Tone tone = Tone.Green, float textSize = 30)
    {
        var face = new Row(6).Add(icon = new Image().Sized(textSize * 1.25f), amount = Kit.Heading("", textSize));
        Button = Kit.Button(tone, face, onClick).Named("Price").With(this);
    }

    public ButtonBehaviour Button { get; }

    public void Show(CurrencyType currency, int price, string prefix = "") =>
        (icon.Sprite, amount.Text) = (CommonAssets.Instance.GetCurrencyIcon(currency), prefix + Kit.Number(price));
}
