using System.Numerics;

namespace Velmora.Synth.Synthesis;

/// <summary>Stereo sound: X is the left channel and Y the right.</summary>
internal sealed class Recording(Vector2[] frames)
{
    public const int Rate = 44100;

    public Vector2[] Frames => frames;

    private float Peak => frames.Max(Level);

    public static int FrameAt(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Mixes in a mono sound; pan runs from -1 (left) to 1 (right) at constant power.</summary>
    public void Add(float[] sound, double seconds, double gain, double pan)
    {
        double angle = (pan + 1) * Math.PI / 4;
        var gains = new Vector2((float)(gain * Math.Cos(angle)), (float)(gain * Math.Sin(angle)));
        var target = frames.AsSpan(FrameAt(seconds), sound.Length);
        for (int i = 0; i < sound.Length; i++)
        {
            target[i] += gains * sound[i];
        }
    }

    /// <summary>Makes a loop of the given length by laying everything after it over the start.</summary>
    public Recording Wrapped(double seconds)
    {
        var loop = new Vector2[FrameAt(seconds)];
        for (int i = 0; i < frames.Length; i++)
        {
            loop[i % loop.Length] += frames[i];
        }

        return new Recording(loop);
    }

    /// <summary>Fades out where the sound has sunk 40 dB, so that an effect frees its source early.</summary>
    public Recording Trimmed()
    {
        float floor = Peak / 100;
        int length = Array.FindLastIndex(frames, frame => Level(frame) > floor) + 1;
        return new Recording([.. frames[..length].Select((frame, i) => frame * Math.Min(1, 5f * (length - 1 - i) / length))]);
    }

    public Recording Normalised(double peak)
    {
        float gain = (float)(peak / Peak);
        return new Recording([.. frames.Select(frame => frame * gain)]);
    }

    private static float Level(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
}
