namespace Velmora;

/// <summary>Counts a label from one number to another.</summary>
public sealed class NumAnim : UIEffect
{
    private float playTime;
    private long currentValue;

    /// <summary>By default the label on its own node.</summary>
    public Label? targetLabel { get; set; }

    public long fromValue { get; set; }
    public long toValue { get; set; }

    public void PlayAnim(long from, long to, float duration)
    {
        (fromValue, toValue, playTime, time, playing) = (from, to, 0, duration, true);
        SetCurrentValue(from);
    }

    public long GetCurrentValue() => currentValue;

    public void SetCurrentValue(long value) => SetValue(currentValue = value);

    public void SetValue(long value) => (targetLabel ??= Get<Label>())?.Text = Kit.Number(value);

    // It counts by itself in every frame, and has no loop to start.
    public override void start()
    {
    }

    protected override void Update()
    {
        if (playing)
        {
            playTime += Time.DeltaTime;
            playing = playTime < time;
            SetCurrentValue(playing ? (long)Math.Floor(fromValue + (toValue - fromValue) * (double)(playTime / time)) : toValue);
        }
    }
}
