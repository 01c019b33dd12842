/*
 * Lays out the sign-in prompt, whose two buttons decide the answer that Ask returns. Continue goes
 * through Accept, which sets the accepted flag before closing; Cancel closes the window directly,
 * as the back action does, so the flag stays false.
 */
namespace Velmora.Game;

public sealed partial class LocalSignInDialog
{
    public LocalSignInDialog() => this.Fill().Add(
        Kit.Scrim(),
        Kit.Dialog(Kit.Heading().Localized("signIn.title"), 552, 600).Add(
            Kit.Well().Sized(472, 168).At(0, 148).Add(
                new Rig("cards/101").Scaled(1.3f).At(-144, 0),
                Kit.Body("", 32).Localized("signIn.account").AlignedLeft().Sized(272, 48).At(80, 24),
                Kit.Body("", 22).Localized("signIn.device").AlignedLeft().Sized(272, 40).At(80, -20)),
            new Column(8).At(0, -48).Add(
                Assurance("signIn.local"),
                Assurance("signIn.noPassword"),
                Assurance("signIn.private")),
            new Row(24).Pin(Anchor.Bottom, 0, 40).Add(
                Kit.Button(Tone.Blue, "common.cancel", CloseWindow).Named("CancelSignIn"),
                Kit.Button(Tone.Green, "common.continue", Accept).Named("ContinueSignIn"))));

    /// <summary>
    /// Takes a localisation key, not finished text. The label's inset of 56 keeps it clear of the
    /// 40-unit icon.
    /// </summary>
    private static Node Assurance(string labelKey) => new Node("Assurance").Sized(456, 56).Add(
        Kit.Icon("check", 40).Pin(Anchor.Left),
        Kit.Body().Localized(labelKey).AlignedLeft().Fill(56, 0, 0, 0));
}
