namespace Velmora;

/// <summary>
/// Colours a button that spends a currency: green while the player has enough, silver while not. It follows the balance
/// while it is shown. A tap on a silver one still goes through, so that the screen can say what is short.
/// </summary>
public sealed class PriceTone : Component
{
    private CurrencyType currency;
    private int price;

    public void Show(CurrencyType currency, int price)
    {
        (this.currency, this.price) = (currency, price);
        Apply();
    }

    protected override void OnEnable()
    {
        EventManager.Instance?.SetListener(CurrencyChangedEvent.EventId, OnCurrencyChanged, true);
        Apply();
    }

    protected override void OnDisable() =>
        EventManager.Instance?.SetListener(CurrencyChangedEvent.EventId, OnCurrencyChanged, false);

    private void OnCurrencyChanged(BaseGameEventArgs args) => Apply();

    private void Apply() =>
        Get<Image>()?.Sprite = Kit.Skin("button", UIHelper.CanAfford(currency, price) ? Tone.Green : Tone.Silver);
}
