namespace Velmora.Game;

/// <summary>Whether a rewarded ad is ready to show.</summary>
public enum AdStatus
{
    None = 0,
    Loading = 1,
    Loaded = 2,
}
