/*
 * Builds the loading and login screen as full-size groups over a splash backdrop, which the login
 * flow shows and hides as it advances. Login buttons and question answers call straight into that
 * flow's handlers, the questions passing true for yes and false for no.
 */
namespace Velmora;

public sealed partial class MainMenuLoadingDialog
{
    private readonly CanvasGroup progressGroup;
    private readonly Slider progress;
    private readonly Label progressText;
    /// <summary>
    /// Shown after a failed login attempt with the reason in offlineText, and hidden once a login
    /// succeeds.
    /// </summary>
    private readonly CanvasGroup offlineGroup;
    private readonly Label offlineText;
    /// <summary>
    /// Offered to a returning player whose account is not linked to Facebook; the progress group is
    /// hidden meanwhile.
    /// </summary>
    private readonly CanvasGroup loginGroup;
    /// <summary>
    /// Opens while the login choices are still shown, so answering no simply returns the player to
    /// them.
    /// </summary>
    private readonly CanvasGroup guestConfirmGroup;
    private readonly CanvasGroup overrideDataConfirmGroup;

    /// <summary>
    /// The nested assignments fill the readonly fields while the tree is built, so a node taken out
    /// of this expression leaves its field unset. The two platform buttons line up under the guest
    /// button: 248 + 16 + 248 = 512.
    /// </summary>
    public MainMenuLoadingDialog() => this.Fill().Add(
        Kit.Backdrop("splash"),
        Kit.Logo(),
        progressGroup = new CanvasGroup().Named("Progress").Fill().Add(
            Kit.Heading("", 26).Localized("common.loading").At(0, -452),
            progress = Kit.ProgressBar(Tone.Gold, progressText = Kit.Heading("0%", 24)).Sized(512, 44).At(0, -500)),
        offlineGroup = new CanvasGroup().Named("Offline").Fill().Add(
            Kit.DarkPanel().Sized(544, 120).At(0, 120).Add(
                new Image("ui/spinner").Sized(64).At(-212, 3).With(new RotateAnim { time = 1.5f }),
                offlineText = Kit.Heading("", 24).AlignedLeft().Fill(112, 12, 24, 18))),
        loginGroup = new CanvasGroup().Named("AccountChoice").Fill().Add(
            Choice(Tone.Gold, "avatar", "login.guest", OnGuestLogin).Named("Guest").Sized(512, 88).At(0, -428),
            Choice(Tone.Blue, "account", "login.facebook", OnFacebookLogin).Named("Facebook").Sized(248, 76).At(-132, -516),
            Choice(Tone.Blue, "account", "login.google", OnGoogleLogin).Named("Google").Sized(248, 76).At(132, -516)),
        guestConfirmGroup = Question("login.guestConfirm", "avatar", OnConfirmGuestLogin).Named("GuestQuestion"),
        overrideDataConfirmGroup = Question("login.override", "refresh", OnConfirmOverrideLocalData).Named("OverrideQuestion"));

    private static ButtonBehaviour Choice(Tone tone, string icon, string labelKey, Action onClick) =>
        Kit.Button(tone, Kit.Captioned(icon, labelKey), onClick);

    /// <summary>The key names the question's text; with a suffix, its title and its two answers.</summary>
    private static CanvasGroup Question(string key, string icon, Action<bool> onAnswer) => new CanvasGroup().Fill().Add(
        Kit.Scrim(),
        Kit.Dialog(Kit.Heading().Localized($"{key}.title"), 568, 456).Add(
            Kit.Icon(icon, 96).At(0, 116),
            Kit.Body("", 26).Localized(key).Sized(488, 152).At(0, -16),
            new Row(16).Pin(Anchor.Bottom, 0, 40).Add(
                Kit.Button(Tone.Blue, $"{key}.no", () => onAnswer(false)).Named("No").Sized(240, 80),
                Kit.Button(Tone.Green, $"{key}.yes", () => onAnswer(true)).Named("Yes").Sized(240, 80))));
}
