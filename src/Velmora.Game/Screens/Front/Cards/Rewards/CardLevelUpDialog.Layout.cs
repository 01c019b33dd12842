namespace Velmora;

public sealed partial class CardLevelUpDialog
{
    private readonly CanvasGroup backLightGroup;
    private readonly Image backLight;
    private readonly SimpleCardDisplay cardDisplay;
    private readonly Label cardLevel;

    public CardLevelUpDialog() => this.Fill().Add(
        Kit.Scrim(0.92f),
        backLightGroup = new CanvasGroup().At(0, 80).Add(backLight = Kit.Rays(800, Color.White)),
        Kit.Ribbon(Kit.Heading().Localized("cards.levelUp"), 480, Tone.Gold).At(0, 360).PopsUp(),
        cardDisplay = new SimpleCardDisplay(224, 296).At(0, 80).PopsUp(),
        new Row(16).At(0, -160).Add(Arrow(), cardLevel = Kit.Heading("", 64), Arrow()),
        Kit.Button(Tone.Green, "common.ok", OnOkClick).Named("Ok").At(0, -340));

    private static Image Arrow() => Kit.Icon("arrow_up", 64).With(new ScaleAnim { maxScale = 1.2f, time = 0.9f });
}
