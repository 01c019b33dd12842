namespace Velmora.Game;

/// <summary>The clock that advances a timer.</summary>
public enum TimerType
{
    Normal,
    Unscaled,
    Fixed,
    UnscaledFixed,
}
