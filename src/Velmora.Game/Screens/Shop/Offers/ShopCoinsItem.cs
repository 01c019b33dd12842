/*
 * Shows one coin pack, with its amount and diamond price looked up by serial id, and reports a tap
 * by passing itself. ShopWindow fills the cell, subscribes, and takes Amount and Price from it
 * when it charges.
 */
namespace Velmora;

/// <summary>A pack of coins, sold for diamonds.</summary>
public sealed class ShopCoinsItem : ShopCell
{
    private readonly Label amountLabel;
    private readonly Image icon;

    public ShopCoinsItem()
        : base(180, 260) => this.Add(
        Glow(176).At(0, 20),
        icon = new Image().At(0, 20),
        amountLabel = Kit.Title("", 32).Sized(150, 40).At(0, 100),
        PriceTag);

    public event Action<ShopCoinsItem>? OnCoinsItemClickEvent;

    public int SerialId { get; private set; }
    public int Amount { get; private set; }
    public int Price { get; private set; }

    public void ShowInfo(int serialId)
    {
        SerialId = serialId;
        (Amount, Price) = ShopWindow.CoinPack(serialId);
        // The frame is one rarity above the serial id: pack 1 gets 2, pack 3 gets 4.
        ShowRarity(serialId + 1);
        amountLabel.Text = Kit.Number(Amount);
        icon.Sprite = CommonAssets.Instance.GetCoinsIconViaSerialId(serialId);
        icon.SetNativeSize();
        PriceTag.Show(CurrencyType.Diamond, Price);
    }

    public override void OnClick()
    {
        // Serial ids start at 1, so 0 marks a cell that ShowInfo has not filled.
        if (SerialId > 0)
        {
            OnCoinsItemClickEvent?.Invoke(this);
        }
    }
}
