using static Velmora.Metas.CardChestMeta;

namespace Velmora;

/// <summary>Lists the cards that a chest can give, with their chances. Its origin is where its tail points.</summary>
public sealed class CardsContentBubble : Component
{
    private const int CardsPerRow = 5;

    private readonly Grid contentsParent;
    private readonly List<CardCell> contentCards = [];
    private readonly List<Label> contentOrs = [];
    private List<ChestCardInfo>? contentInfo;

    public CardsContentBubble(Action onOutsideClick)
    {
        // Cards and separators take turns within a row, so a card may be wider than its cell.
        contentsParent = new Grid(2 * CardsPerRow - 1, new Vector2(56, 116)) { Padding = new Insets(36, 16, 36, 24) };
        this.With(Group = new CanvasGroup().Reveal(false)).Add(
            Kit.Tappable(new HitArea(), onOutsideClick).Named("Outside").Sized(4 * Display.Size.Y),
            new Box(Palette.Night, 4) { BorderColor = Palette.Ink, BorderWidth = 3 }.Sized(36).Rotated(45).At(0, 48),
            Kit.DarkPanel().With(contentsParent).Pivoted(Anchor.Bottom).At(0, 44));
    }

    public CanvasGroup Group { get; }

    /// <summary>The list stays below the world height <paramref name="ceiling"/>, shrinking to fit when it must.</summary>
    public void Show(List<ChestCardInfo> contentInfoList, float ceiling)
    {
        contentInfo = contentInfoList;
        Stack<CardCell> spareCards = new(contentCards);
        Stack<Label> spareOrs = new(contentOrs);
        contentCards.Clear();
        contentOrs.Clear();

        // A row begins with a card; what is reused takes its place in the order anew.
        var place = 0;
        foreach (var (index, info) in contentInfoList.Index())
        {
            if (index % CardsPerRow > 0)
            {
                contentOrs.Add(Take(spareOrs, () => Kit.Heading("", 18).Localized("chest.or").Tinted(Palette.Lilac).Sized(32)));
                contentOrs[^1].Node.SiblingIndex = place++;
            }

            contentCards.Add(Take(spareCards, () => new CardCell(OnCardClick)));
            contentCards[index].Show(index, info);
            contentCards[index].Node.SiblingIndex = place++;
        }

        foreach (var spare in spareCards.Concat<Component>(spareOrs))
        {
            spare.Hidden().Node.Destroy();
        }

        // The tail follows the button, while the list stays in the middle of the screen.
        var list = contentsParent.Node;
        list.SetLocalPositionX(-Node.LocalPosition.X);
        Layout.ArrangeNow(list);
        var room = ceiling - Node.Position.Y - list.LocalPosition.Y;
        list.Scale = new Vector2(Math.Min(1, room / list.Size.Y));
    }

    public void OnCardClick(int index)
    {
        if (contentInfo?[index].Id is { } id)
        {
            var level = CardUpgradeMeta.GetInitialLevel(MetaManager.cardBaseMetas[id].rare);
            HeroInfoDialog.Show(new CardInfo(id, level, 0), hasCard: false);
        }
    }

    private T Take<T>(Stack<T> spares, Func<T> create)
        where T : Component => spares.TryPop(out var spare) ? spare : create().Set(cell => contentsParent.Add(cell));

    private sealed class CardCell : Component
    {
        private readonly CardBasic card;
        private readonly Label chance;
        private int index;

        public CardCell(Action<int> onClick) => Kit.Tappable(new HitArea(), () => onClick(index)).With(this)
            .Named("PossibleCard").Sized(80, 104).Add(
                card = new CardBasic(80, 104),
                chance = Kit.Heading("", 20).Sized(72, 28).At(0, -34));

        public void Show(int listIndex, ChestCardInfo info)
        {
            index = listIndex;
            card.Show(info.Id);
            chance.Text = FormattableString.Invariant($"{info.Weight}%");
        }
    }
}
