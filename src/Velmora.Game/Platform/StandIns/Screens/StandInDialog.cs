namespace Velmora.Game;

/// <summary>A screen that stands where a platform service would show its own, and ends with a yes or a no.</summary>
public abstract class StandInDialog : UIWindow
{
    protected const string SignInKey = "Platform/LocalSignInDialog";
    protected const string HouseAdKey = "Platform/HouseAdDialog";

    private bool accepted;

    internal static void RegisterTemplates()
    {
        Assets.Register(SignInKey, Template.Interface(() => new LocalSignInDialog()));
        Assets.Register(HouseAdKey, Template.Interface(() => new HouseAdDialog()));
    }

    /// <summary>Shows the screen until it closes. Only <see cref="Accept"/> gives true; a reboot, for one, gives false.</summary>
    protected static async Task<bool> Run(string key)
    {
        await UIRoot.root.LoadUiAsset(key);
        if (UIRoot.root.ShowDialog<StandInDialog>(key) is not { } dialog)
        {
            return false;
        }

        await Wait.Until(() => !dialog.IsOpen);
        return dialog.accepted;
    }

    protected void Accept()
    {
        accepted = true;
        CloseWindow();
    }

    protected override void CloseSelf() => UIRoot.root.CloseDialog(this);
}
