namespace Velmora.Game.Events;

/// <summary>The status of the mirror arena changed.</summary>
public sealed class MirrorChangedEvent : GameEvent<MirrorChangedEvent>
{
    public static MirrorChangedEvent Create() => Acquire();
}
