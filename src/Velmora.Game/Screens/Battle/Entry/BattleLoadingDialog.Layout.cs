/*
 * Builds the loading screen once, in the constructor: a panel with the mode's picture, goal and
 * name, and a progress bar below it. The fields keep the parts that OnShow and ShowProgress fill
 * in later.
 */
namespace Velmora;

public sealed partial class BattleLoadingDialog
{
    private readonly Label modeText;
    private readonly Image background;
    private readonly Label goalText;
    private readonly Slider progress;
    private readonly Label progressText;

    public BattleLoadingDialog() => this.Fill().Add(
        Kit.Backdrop("home"),
        Kit.Scrim(0.35f),
        Kit.Panel().Sized(608, 600).At(0, 70).PopsUp().Add(
            background = new Image().At(0, 56),
            goalText = Kit.Body("", 26).Sized(528, 112).At(0, -212),
            Kit.Ribbon(modeText = Kit.Heading(), 432).Pin(Anchor.Top, 0, 48)),
        Kit.Heading("", 28).Localized("common.loading").At(0, -320),
        progress = Kit.ProgressBar(Tone.Gold, progressText = Kit.Heading("", 24)).Sized(512, 44).At(0, -376));
}
