namespace Velmora.Engine;

/// <summary>Tweens, pauses and callbacks on one time line. It dies with its own target, or with any tween's.</summary>
public sealed class Sequence(SceneObject? target = null) : Tween(target)
{
    private readonly List<(float Start, Tween Tween)> entries = [];
    private float lastAppended;

    internal override bool IsOrphaned => base.IsOrphaned || entries.Exists(static entry => entry.Tween.IsOrphaned);

    /// <summary>
    /// Only through its tweens that are still to end: its own target ties its life alone, and a pause or a callback that
    /// is left draws nothing.
    /// </summary>
    internal override bool Moves(Node root)
    {
        foreach (var (_, tween) in entries)
        {
            if (tween.Moves(root))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppended = Duration, tween);

    /// <summary>Adds a tween that starts together with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppended, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.Owner = this;
        entries.Insert(entries.FindLastIndex(entry => entry.Start <= time) + 1, (time, tween));
        Duration = MathF.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppended = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(new Sequence().OnComplete(callback));

    public Sequence InsertCallback(float time, Action callback) => Insert(time, new Sequence().OnComplete(callback));

    private protected override void Show(float progress)
    {
        for (var index = 0; index < entries.Count && !IsCancelled; index++)
        {
            entries[index].Tween.Seek(progress * Duration - entries[index].Start);
        }
    }

    private protected override void Restart() => entries.ForEach(static entry => entry.Tween.Rewind());
}
