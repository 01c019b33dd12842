/*
 * Builds two stages that fill the same dialog, of which ShowStage reveals one at a time. Yes on
 * the first leads to the second, and yes there opens the store. No closes the dialog on either.
 */
namespace Velmora;

public sealed partial class EnjoyGameDialog
{
    private readonly CanvasGroup enjoyGroup;
    private readonly CanvasGroup rateGroup;

    /// <summary>
    /// The stars form an arch: place 0 is 108 in size at (0, 116), and place 2 is 84 at (192, 84),
    /// turned by -20.
    /// </summary>
    public EnjoyGameDialog() => this.Fill().Add(
        Kit.Scrim(),
        Kit.Dialog(Kit.Heading().Localized("enjoy.title"), 560, 504, OnCloseClick).Add(
            enjoyGroup = Stage("enjoy.question", OnEnjoyClick).Add(
                new Rig("cards/103").At(0, 100).Scaled(1.9f),
                Heart(64).At(-140, 110).Rotated(15),
                Heart(48).At(132, 140).Rotated(-15)),
            rateGroup = Stage("enjoy.rate", OnRateClick).Add(Enumerable.Range(-2, 5).Select(place =>
                Kit.Icon("star", 108 - 12 * Math.Abs(place)).At(96 * place, 116 - 8 * place * place).Rotated(-10 * place)))));

    private static Image Heart(float size) => Kit.Icon("heart", size).With(new ScaleAnim { maxScale = 1.15f, time = 1 });

    private CanvasGroup Stage(string key, Action onYes) => new CanvasGroup().Fill().Add(
        Kit.Body("", 28).Localized(key).Sized(472, 104).At(0, -56),
        new Row(24).Pin(Anchor.Bottom, 0, 40).Add(
            Kit.Button(Tone.Blue, $"{key}.no", OnCloseClick).Named("No"),
            Kit.Button(Tone.Green, $"{key}.yes", onYes).Named("Yes")));
}
