namespace Velmora.Game;

/// <summary>The game's one rewarded ad. A shown ad is not replaced until somebody calls <see cref="LoadAd"/>.</summary>
public interface IAd
{
    event Action<AdStatus>? OnAdStatusChanged;

    bool IsInitialized { get; }

    AdStatus Status { get; }

    /// <summary>Whether the user closed the last ad shown.</summary>
    bool UserClosed { get; }

    void Initialize(object? configuration);

    void LoadAd();

    /// <summary>Shows the loaded ad; true means that the reward is to be granted.</summary>
    Task<bool> TryShowAd();
}
