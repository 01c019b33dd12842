/*
 * Builds the interface's fixed layers in one expression, which fills the readonly fields as the
 * tree is put together.
 */
namespace Velmora;

public sealed partial class UIRoot
{
    private readonly Node windowsParent;
    private readonly Node dialogParent;
    private readonly Node topUiParent;
    /// <summary>
    /// Lets taps through even while visible, since ShowSplashCover changes only its alpha.
    /// </summary>
    private readonly CanvasGroup splashCover;
    private readonly Label versionText;

    public UIRoot() => this.Fill().Sorted(Layers.Interface).With(UICamera).Add(
        windowsParent = new Node("Windows").Fill(),
        dialogParent = new Node("Dialogs").Fill().Sorted(Layers.Dialog),
        splashCover = new CanvasGroup { BlocksRaycasts = false }.Named("Splash").Fill().Sorted(Layers.Top).Add(
            Kit.Backdrop("splash"),
            Kit.Logo(),
            versionText = Kit.Heading("", 20).Pin(Anchor.Bottom, 0, 24)),
        topUiParent = new Node("Top").Fill().Sorted(Layers.Top));

    /// <summary>
    /// The initializer runs before the constructor body, which already needs the camera.
    /// </summary>
    public Camera UICamera { get; } = new();
}
