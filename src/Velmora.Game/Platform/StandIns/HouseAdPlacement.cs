namespace Velmora.Game;

/// <summary>Stands in for an ad service's placement: its one ad is for this game, and it always loads.</summary>
internal sealed class HouseAdPlacement(Node owner) : IRewardedPlacement
{
    public event Action? Loaded;

    public event Action<string>? LoadFailed
    {
        add { }
        remove { }
    }

    public event Action? Closed;

    public event Action? Destroyed;

    public void Load() => LoadOnLaterFrame().Forget();

    public void Show() => ShowUntilGone().Forget();

    private async Task LoadOnLaterFrame()
    {
        await Wait.NextFrame(owner);
        Loaded?.Invoke();
    }

    private async Task ShowUntilGone()
    {
        if (await HouseAdDialog.Play())
        {
            Closed?.Invoke();
        }

        Destroyed?.Invoke();
    }
}
