namespace Velmora.Game;

/// <summary>The rewarded ad of a build that has none: it loads at once and grants without showing anything.</summary>
public sealed class BaseAd : IAd
{
    public event Action<AdStatus>? OnAdStatusChanged;

    public bool IsInitialized { get; private set; }

    public AdStatus Status { get; private set; }

    public bool UserClosed => false;

    public void Initialize(object? configuration)
    {
        IsInitialized = true;
        Status = AdStatus.None;
    }

    public void LoadAd()
    {
        if (IsInitialized)
        {
            SetStatus(AdStatus.Loaded);
        }
    }

    public Task<bool> TryShowAd()
    {
        var loaded = Status == AdStatus.Loaded;
        if (loaded)
        {
            SetStatus(AdStatus.None);
        }

        return Task.FromResult(loaded);
    }

    private void SetStatus(AdStatus status)
    {
        Status = status;
        OnAdStatusChanged?.Invoke(status);
    }
}
