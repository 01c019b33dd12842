namespace Velmora.Engine;

/// <summary>The pointer and the keys. The host queues what happens; the frame takes it from there.</summary>
public static class Input
{
    private static readonly Queue<Happening> Queued = new();

    private enum Kind
    {
        Move,
        Down,
        Up,
        Wheel,
        Key,
        Text,
        Composition,
    }

    /// <summary>The mouse from the frame of its press to the frame of its release; otherwise null.</summary>
    public static Touch? Touch { get; private set; }

    /// <summary>The back key went down in this frame.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>Positions are world points.</summary>
    public static void QueueMove(Vector2 position) => Queued.Enqueue(new Happening(Kind.Move, position));

    public static void QueueDown(Vector2 position) => Queued.Enqueue(new Happening(Kind.Down, position));

    public static void QueueUp(Vector2 position) => Queued.Enqueue(new Happening(Kind.Up, position));

    /// <summary>Notches are positive away from the player.</summary>
    public static void QueueWheel(Vector2 position, float notches) =>
        Queued.Enqueue(new Happening(Kind.Wheel, position, notches));

    public static void QueueKey(Key key) => Queued.Enqueue(new Happening(Kind.Key, Key: key));

    public static void QueueText(string text) => Queued.Enqueue(new Happening(Kind.Text, Text: text));

    /// <summary>The unfinished text of an input method.</summary>
    public static void QueueComposition(string text) => Queued.Enqueue(new Happening(Kind.Composition, Text: text));

    internal static void BeginFrame()
    {
        BackPressed = false;
        Touch = Touch is { Phase: not TouchPhase.Ended } held ? held with { Phase = TouchPhase.Stationary } : null;

        // A frame takes at most one press, release or back key, so code that polls sees both halves of the fastest tap.
        while (!BackPressed && Touch?.Phase is not (TouchPhase.Began or TouchPhase.Ended) && Queued.TryDequeue(out var next))
        {
            Log.Guard(next, Take);
        }
    }

    private static void Take(Happening next)
    {
        switch (next.Kind)
        {
            case Kind.Down when Touch is null:
                Touch = new Touch(next.Position, TouchPhase.Began);
                Pointer.Press(next.Position);
                break;
            case Kind.Move when Touch is not null:
                Touch = new Touch(next.Position, TouchPhase.Moved);
                Pointer.Move(next.Position);
                break;
            case Kind.Up when Touch is not null:
                Touch = new Touch(next.Position, TouchPhase.Ended);
                Pointer.Release(next.Position);
                break;
            case Kind.Wheel when Touch is null:
                Pointer.Wheel(next.Position, next.Notches);
                break;
            case Kind.Key when next.Key == Key.Back:
                BackPressed = true;
                break;
            case Kind.Key:
                TextField.Focused?.Press(next.Key);
                break;
            case Kind.Text:
                TextField.Focused?.Insert(next.Text);
                break;
            case Kind.Composition:
                TextField.Focused?.Compose(next.Text);
                break;
        }
    }

    private readonly record struct Happening(
        Kind Kind, Vector2 Position = default, float Notches = 0, Key Key = default, string Text = "");
}
