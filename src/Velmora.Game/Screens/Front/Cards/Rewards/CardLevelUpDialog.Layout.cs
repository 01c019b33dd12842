namespace Velmora;

public sealed partial class CardLevelUpDialog
{
    private readonly CanvasGroup backLightGroup;
    private readonly Image backLight;
    private readonly SimpleCardDisplay cardDisplay;
    private readonly Label cardLevel;

    // OK lies below the upgrade button of the dialog behind, so that a double tap cannot buy a second level.
    public CardLevelUpDialog() => this.Fill().Add(
        Kit.Scrim(0.96f),
        backLightGroup = new CanvasGroup().At(0, 48).Add(backLight = Kit.Rays(800, Color.White)),
        Kit.Ribbon(Kit.Heading().Localized("cards.levelUp"), 480, Tone.Gold).At(0, 360).PopsUp(),
        cardDisplay = new SimpleCardDisplay(224, 296).At(0, 48).PopsUp(),
        new Row(16).At(0, -200).Add(Arrow(), cardLevel = Kit.Heading("", 64), Arrow()),
        Kit.Button(Tone.Gold, "common.ok", OnOkClick).Named("Ok").At(0, -408));

    private static Image Arrow() => Kit.Icon("arrow_up", 64).With(new ScaleAnim { maxScale = 1.2f, time = 0.9f });
}
