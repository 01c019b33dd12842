namespace Velmora.Game.Events;

/// <summary>The record of the random-card arena changed.</summary>
public sealed class ArenaChangedEvent : GameEvent<ArenaChangedEvent>
{
    public static ArenaChangedEvent Create() => Acquire();
}
