/*
 * Shows the emoji set with its price, or under a cover once the player owns it. ShowInfo reads the
 * ownership anew, so it has to be called again for a purchase to show. A tap is reported for an
 * owned set as well; ShopWindow checks ownership before it asks and again before it charges.
 */
namespace Velmora;

/// <summary>The set of emoji that is bought once.</summary>
public sealed class ShopEmojiItem : ShopCell
{
    private readonly Box unavailableCover;

    public ShopEmojiItem()
        : base(564, 244)
    {
        // The price tag has to be sized and pinned before Cover is called, because Cover copies
        // its place for the stamp. Arguments are evaluated from left to right, so their order
        // below matters.
        ShowRarity((int)ItemMeta.Quality.Epic);
        // The cover of an owned set dims its pictures; the name and the hint stay above it, as readable as before.
        this.Add(Enumerable.Range(1, 4).Select(Face)).Add(
            PriceTag.Sized(176, 64).Pin(Anchor.BottomRight, -24, 20),
            unavailableCover = Cover("shop.owned"),
            Kit.Heading("", 28).Localized("shop.emojiSet").AlignedLeft().Sized(300, 36).Pin(Anchor.BottomLeft, 32, 50),
            Kit.Heading("", 19).Localized("shop.emojiHint").AlignedLeft().Sized(316, 28).Pin(Anchor.BottomLeft, 32, 22));
    }

    public event Action<ShopEmojiItem>? OnEmojiItemClickEvent;

    public int EmojiId { get; private set; }
    public CurrencyType Currency { get; private set; }
    public int Price { get; private set; }

    public void ShowInfo(int emojiId)
    {
        EmojiId = emojiId;
        (Currency, Price) = MetaManager.ShopPrice("premiumEmo");
        PriceTag.Show(Currency, Price);
        var owned = UserShopData.HasPremiumEmoji(emojiId);
        unavailableCover.Shown(owned);
        PriceTag.Shown(!owned);
    }

    public override void OnClick()
    {
        if (EmojiId > 0)
        {
            OnEmojiItemClickEvent?.Invoke(this);
        }
    }

    /// <summary>
    /// Centres the four faces on the cell, 128 apart: numbers 1 to 4 land at -192, -64, 64 and 192.
    /// </summary>
    private static Image Face(int number) => Glow(152).At(128 * (number - 2.5f), 40).Add(
        new Rig(FormattableString.Invariant($"emoji/premium/{number}")).Scaled(1.1f).Set(face => face.Play("Play")));
}
