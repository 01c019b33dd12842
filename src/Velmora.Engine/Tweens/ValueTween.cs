namespace Velmora.Engine;

/// <summary>Moves one value from where it is when the tween begins to an end value. The default ease is OutQuad.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> blend;
    private readonly T end;
    private T? start;

    public ValueTween(SceneObject? target, Func<T> get, Action<T> set, Func<T, T, float, T> blend, T end, float duration)
        : base(target)
    {
        (this.get, this.set, this.blend, this.end) = (get, set, blend, end);
        Duration = duration;
        Ease = Ease.OutQuad;
    }

    /// <summary>Starts from a given value, which is also applied at once unless told otherwise.</summary>
    public ValueTween<T> From(T value, bool applyNow = true)
    {
        start = value;
        if (applyNow)
        {
            set(value);
        }

        return this;
    }

    private protected override void Show(float progress) => set(blend(start ??= get(), end, progress));
}
