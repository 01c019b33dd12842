/*
 * Shows one rarity's icon, name and card count, with an info button that reports the rarity to the
 * callback given at construction. The owner calls Show to set the count and to decide whether the
 * button is there.
 */
namespace Velmora;

/// <summary>The row of a chest's preview that tells how many cards of one rarity it holds.</summary>
public sealed class ChestCardsInfo : Component
{
    /// <summary>
    /// The coins plate in CardChestDialog takes this width too, so that it lines up with the rows.
    /// </summary>
    public const float Width = 178;

    private readonly Label countText;
    private readonly ButtonBehaviour contentsActionBtn;

    public ChestCardsInfo(int rare, Action<int> onContentsClick) => this.Sized(Width, 64).Add(
        Kit.Plate().Fill(),
        Kit.Icon(FormattableString.Invariant($"random_card_{rare}"), 52).Pin(Anchor.Left, 8, 2),
        Kit.Body("", 18).Localized(FormattableString.Invariant($"chest.rarity{rare}")).AlignedLeft().Fill(64, 4, 6, 34),
        countText = Kit.Heading("", 25).Tinted(QualityColor.Get(rare)).AlignedLeft().Fill(64, 24, 6, 6),
        contentsActionBtn = Kit.Tappable(new HitArea(), () => onContentsClick(rare)).Named("ChestContents")
            .Sized(64).At(Width / 2 + 20, 2).Add(Kit.Icon("info", 52)));

    /// <summary>
    /// Node.Position and not the local position, because the bubble placed here has a different
    /// parent.
    /// </summary>
    public Vector2 ActionButtonPosition => contentsActionBtn.Node.Position;

    public void Show(string countStr, bool showAction) =>
        (countText.Text, contentsActionBtn.Node.Active) = (countStr, showAction);
}
