namespace Velmora.Desktop;

/// <summary>How long frames took, from update to swap, in a fixed amount of memory. The log ends with it.</summary>
internal sealed class FrameTimes
{
    private const int BucketsPerMillisecond = 10;

    private readonly int[] buckets = new int[200 * BucketsPerMillisecond];
    private int count;
    private double longest;

    public void Add(TimeSpan frame)
    {
        buckets[Math.Min((int)(frame.TotalMilliseconds * BucketsPerMillisecond), buckets.Length - 1)]++;
        longest = Math.Max(longest, frame.TotalMilliseconds);
        count++;
    }

    public override string ToString() => FormattableString.Invariant(
        $"{count} frames: median {Quantile(0.5):0.0} ms, p99 {Quantile(0.99):0.0} ms, longest {longest:0} ms");

    private double Quantile(double share)
    {
        var seen = 0;
        return (double)Array.FindIndex(buckets, frames => (seen += frames) >= share * count) / BucketsPerMillisecond;
    }
}
