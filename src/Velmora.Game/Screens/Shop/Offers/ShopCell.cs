namespace Velmora;

/// <summary>What the shop's cells share: a frame in a rarity's colour and a price at the foot. All of it can be tapped.</summary>
public abstract class ShopCell : Component
{
    private readonly Image frame = new();

    protected ShopCell(float width, float height)
    {
        Kit.Tappable(frame, OnClick).With(this).Sized(width, height);
        PriceTag = new PriceButton(OnClick, Tone.Green, 26).Sized(MathF.Min(width - 24, 208), 64).Pin(Anchor.Bottom, 0, 14);
    }

    /// <summary>The cell adds it where it belongs among its own parts.</summary>
    protected PriceButton PriceTag { get; }

    protected abstract void OnClick();

    protected static Image Glow(float size) => new Image("ui/glow").Sized(size).Tinted(Color.White.WithAlpha(0.85f));

    /// <summary>Dims the cell and stamps it.</summary>
    protected static Box Cover(string labelKey) =>
        new Box(Palette.Shade.WithAlpha(0.66f), radius: 16).Named("Cover").Fill(1).Hidden().Add(
            Kit.Icon("check", 80).At(0, 28),
            Kit.Heading("", 32).Localized(labelKey).Sized(160, 48).At(0, -40));

    protected void ShowRarity(int rare) => frame.Sprite = CommonAssets.Instance.GetCardQualityFrameViaRare(rare);

    protected void ShowPrice(CurrencyType currency, int price, string prefix = "") =>
        PriceTag.Show(CommonAssets.Instance.GetCurrencyIcon(currency), FormattableString.Invariant($"{prefix}{price}"));
}
