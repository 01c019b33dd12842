namespace Velmora;

/// <summary>
/// Colours a button that spends a currency: green while the player has enough, silver while not. It follows the balance
/// while it is shown. A tap on a silver one still goes through, so that the screen can say what is short.
/// </summary>
public sealed class PriceTone : Component
{
    private CurrencyType currency;
    private int price;

    // Balances can change in every frame, so the button is touched only when the answer changes.
    private bool? affordable;

    public void Show(CurrencyType currency, int price)
    {
        (this.currency, this.price, affordable) = (currency, price, null);
        Apply();
    }

    protected override void OnEnable()
    {
        EventManager.Instance?.SetListener(CurrencyChangedEvent.EventId, OnCurrencyChanged, true);
        affordable = null;
        Apply();
    }

    protected override void OnDisable() =>
        EventManager.Instance?.SetListener(CurrencyChangedEvent.EventId, OnCurrencyChanged, false);

    private void OnCurrencyChanged(BaseGameEventArgs args)
    {
        if (args is CurrencyChangedEvent change && change.Type == currency)
        {
            Apply();
        }
    }

    private void Apply()
    {
        var now = UIHelper.CanAfford(currency, price);
        if (now != affordable)
        {
            affordable = now;
            Get<Image>()?.Sprite = Kit.Skin("button", now ? Tone.Green : Tone.Silver);
        }
    }
}
