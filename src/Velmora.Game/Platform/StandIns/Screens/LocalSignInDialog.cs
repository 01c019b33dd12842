namespace Velmora.Game;

/// <summary>The local sign-in prompt. It asks for nothing but a yes.</summary>
public sealed partial class LocalSignInDialog : StandInDialog
{
    protected override Action BackAction => CloseWindow;

    public static Task<bool> Ask() => Run(SignInKey);

    // Callers keep the busy spinner up during a sign-in, and it must not time out while the player reads.
    protected override void OnShow() => CommonLoading.Instance?.Enabled = false;

    protected override void OnClose() => CommonLoading.Instance?.Enabled = true;
}
