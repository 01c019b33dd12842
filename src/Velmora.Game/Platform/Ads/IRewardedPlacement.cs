namespace Velmora.Game;

/// <summary>One rewarded-video placement of an ad service. Its notices never arrive inside the call that caused them.</summary>
public interface IRewardedPlacement
{
    event Action? Loaded;

    event Action<string>? LoadFailed;

    /// <summary>The user closed the ad.</summary>
    event Action? Closed;

    /// <summary>The ad's screen is gone, whether or not the user closed it.</summary>
    event Action? Destroyed;

    void Load();

    void Show();
}
