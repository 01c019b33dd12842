namespace Velmora.Engine;

/// <summary>The keys of one channel of one part. Without an ease, each key holds until the next.</summary>
internal sealed record Track(Channel Channel, (float Moment, float Value)[] Keys, Ease? Ease)
{
    public const int ChannelCount = (int)Channel.Alpha + 1;

    public float At(float moment)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Moment <= moment)
        {
            next++;
        }

        if (next == 0 || next == Keys.Length)
        {
            return Keys[Math.Max(0, next - 1)].Value;
        }

        var (from, to) = (Keys[next - 1], Keys[next]);
        return float.Lerp(from.Value, to.Value, Ease?.Apply((moment - from.Moment) / (to.Moment - from.Moment)) ?? 0);
    }
}

internal enum Channel
{
    X,
    Y,
    Rot,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
}
