namespace Velmora.Game.Events;

/// <summary>A pooled event argument. Listeners copy what they need: it is cleared and reused after delivery.</summary>
public abstract class BaseGameEventArgs : IReference
{
    private static int lastEventId;

    public abstract int Id { get; }

    public virtual void Clear()
    {
    }

    protected static int NextEventId() => Interlocked.Increment(ref lastEventId);
}
