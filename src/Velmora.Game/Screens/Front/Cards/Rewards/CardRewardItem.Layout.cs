namespace Velmora;

public sealed partial class CardRewardItem
{
    private readonly CanvasGroup backgroundLightGroup;
    private readonly Image backgroundLight;
    private readonly CanvasGroup haloGroup;
    private readonly Image halo;
    private readonly Node legendEffectParent;
    private readonly Rig legendEffect;
    private readonly CardBasic cardBasic;
    private readonly Label countText;
    private readonly Box newTag;
    private readonly CardPiecesProgress piecesProgress;
    private readonly Label cardName;

    /// <summary>At rest it takes about 140x184. It sets its own scale, so scale its parent for another size.</summary>
    public CardRewardItem()
    {
        this.Sized(116, 124).With(Group).Add(
            backgroundLightGroup = new CanvasGroup().Add(backgroundLight = Kit.Rays(440, Color.White)),
            haloGroup = new CanvasGroup().Add(halo = new Image("ui/glow").Sized(232)),
            legendEffectParent = new Node("Legend").Add(legendEffect = new Rig("ui/legend").Scaled(0.8f).Hidden()),
            cardBasic = new CardBasic(116, 124).Add(
                countText = Kit.Heading("", 26).AlignedRight().Sized(104, 34).At(0, -40),
                // One point over the least size, so that it still reads at that size in a large chest's smaller grid.
                newTag = new Box(Palette.Red, radius: 10) { BorderColor = Palette.Ink, BorderWidth = 3 }
                    .Sized(60, 30).At(-34, 56).Rotated(12).Add(Kit.Heading("", 19).Localized("cards.new").Fill(2))),
            piecesProgress = new CardPiecesProgress(168, 32).At(0, -108),
            cardName = Kit.Heading());
        legendEffect.LoopComplete += () => legendEffect.Hidden();
    }

    public CanvasGroup Group { get; } = new() { BlocksRaycasts = false, Interactable = false };
}
