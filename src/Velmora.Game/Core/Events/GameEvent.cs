namespace Velmora.Game.Events;

/// <summary>Gives the event class <typeparamref name="T"/> its own id and its free list.</summary>
public abstract class GameEvent<T> : BaseGameEventArgs where T : GameEvent<T>, new()
{
    public static int EventId { get; } = NextEventId();

    public sealed override int Id => EventId;

    protected static T Acquire() => ReferencePool.Acquire<T>();
}
