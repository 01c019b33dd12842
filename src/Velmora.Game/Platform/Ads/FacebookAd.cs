/*
 * Drives one rewarded placement through None, Loading and Loaded, and turns its notices into the
 * task that TryShowAd returns. Initialize must run first, since loading and showing do nothing
 * without a placement. Showing sets the status back to None, so LoadAd has to be called again
 * before the next show. A pending show ends with true on Closed or false on Destroyed, whichever
 * comes first.
 */
namespace Velmora.Game;

/// <summary>The installed rewarded-ad adapter. The reward is granted for closing the ad.</summary>
public sealed class FacebookAd(Func<Node, IRewardedPlacement> createPlacement) : IAd
{
    private IRewardedPlacement? rewardedVideoAd;
    private TaskCompletionSource<bool>? showAdTask;

    public FacebookAd()
        : this(owner => new HouseAdPlacement(owner))
    {
    }

    public event Action<AdStatus>? OnAdStatusChanged;

    public bool IsInitialized => rewardedVideoAd is not null;

    public AdStatus Status { get; private set; }

    public bool UserClosed { get; private set; }

    /// <summary>Takes the scene node through which the placement's notices arrive.</summary>
    public void Initialize(object? configuration)
    {
        if (configuration is not Node owner || IsInitialized)
        {
            return;
        }

        rewardedVideoAd = createPlacement(owner);
        rewardedVideoAd.Loaded += OnLoaded;
        rewardedVideoAd.LoadFailed += OnLoadFailed;
        rewardedVideoAd.Closed += OnClosed;
        rewardedVideoAd.Destroyed += OnDestroyed;
        Logs.Warning("Ad Initialized");
    }

    public void LoadAd()
    {
        if (rewardedVideoAd is not null && Status == AdStatus.None)
        {
            Logs.Warning("Start Load Ad");
            rewardedVideoAd.Load();
            // Loading can be set after the call because notices never arrive inside it; a Loaded
            // raised within Load would be overwritten here.
            SetStatus(AdStatus.Loading);
        }
    }

    public Task<bool> TryShowAd()
    {
        if (rewardedVideoAd is null || Status != AdStatus.Loaded)
        {
            return Task.FromResult(false);
        }

        // Ends a show that is still pending, so its awaiter is not left waiting once the field is
        // replaced.
        CompleteShow(false);
        UserClosed = false;
        SetStatus(AdStatus.None);
        var show = showAdTask = new();
        rewardedVideoAd.Show();
        return show.Task;
    }

    private void OnLoaded()
    {
        Logs.Error("Load Ad Success");
        SetStatus(AdStatus.Loaded);
    }

    private void OnLoadFailed(string error)
    {
        Logs.Error("Load Ad Error: " + error);
        SetStatus(AdStatus.None);
        // Takes effect because the status is None by now; LoadAd ignores calls in other states.
        LoadAd();
    }

    private void OnClosed()
    {
        Logs.Warning("Ad Closed");
        UserClosed = true;
        CompleteShow(true);
    }

    private void OnDestroyed()
    {
        Logs.Warning($"Ad Destroyed, UserClosed: {UserClosed}");
        CompleteShow(false);
    }

    private void CompleteShow(bool rewarded)
    {
        TaskCompletionSource<bool>? show = showAdTask;
        // Cleared before the result is set, so a Destroyed that follows Closed finds null instead
        // of completing the task twice, which would throw.
        showAdTask = null;
        show?.SetResult(rewarded);
    }

    private void SetStatus(AdStatus status)
    {
        Status = status;
        OnAdStatusChanged?.Invoke(status);
    }
}
