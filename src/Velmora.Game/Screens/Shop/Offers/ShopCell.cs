namespace Velmora;

/// <summary>What the shop's cells share: a frame in a rarity's colour and a price at the foot. All of it can be tapped.</summary>
public abstract class ShopCell : Component
{
    private readonly Image frame = new();

    protected ShopCell(float width, float height)
    {
        Kit.Tappable(frame, OnClick).With(this).Sized(width, height);
        PriceTag = new PriceButton(OnClick, 26).Sized(MathF.Min(width - 24, 208), 64).Pin(Anchor.Bottom, 0, 14);
    }

    /// <summary>The cell adds it where it belongs among its own parts.</summary>
    protected PriceButton PriceTag { get; }

    public abstract void OnClick();

    protected static Image Glow(float size) => new Image("ui/glow").Sized(size).Tinted(Color.White.WithAlpha(0.85f));

    /// <summary>Dims the cell, and says why where the price was.</summary>
    protected Box Cover(string labelKey)
    {
        var tag = PriceTag.Node;
        var stamp = Kit.Pill().Sized(tag.Size.X, 56).Pin(tag.Pivot).At(tag.AnchoredPosition + new Vector2(0, 4)).Add(
            new Row(4).Add(Kit.Icon("check", 40), Kit.Heading("", 26).Localized(labelKey)));
        return new Box(Palette.Night.WithAlpha(0.6f), radius: 16).Named("Cover").Fill(1).Hidden().Add(stamp);
    }

    protected void ShowRarity(int rare) => frame.Sprite = CommonAssets.Instance.GetCardQualityFrameViaRare(rare);
}
