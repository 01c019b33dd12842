namespace Velmora.Engine;

/// <summary>Adds up the playing sources for the host's audio device, on the device's thread.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Above this level the sum is bent softly towards full scale instead of clipping.</summary>
    private const float Knee = 0.7f;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<AudioSource, Voice> Voices = [];

    /// <summary>Fills a buffer of interleaved left and right samples.</summary>
    public static void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (Gate)
        {
            foreach (var (source, voice) in Voices)
            {
                voice.MixInto(buffer, source.Mute ? 0 : source.Volume, source.Loop);
            }
        }

        foreach (ref var sample in buffer)
        {
            if (MathF.Abs(sample) - Knee is > 0 and var excess)
            {
                sample = MathF.CopySign(Knee + (0.99f - Knee) * MathF.Tanh(excess / (0.99f - Knee)), sample);
            }
        }
    }

    internal static void Add(AudioSource source, AudioClip clip)
    {
        if (App.Host.HasAudio)
        {
            lock (Gate)
            {
                Voices[source] = new Voice(clip);
            }
        }
    }

    internal static void Remove(AudioSource source)
    {
        lock (Gate)
        {
            Voices.Remove(source);
        }
    }

    private sealed class Voice(AudioClip clip)
    {
        private int frame;
        private float? gain;

        public void MixInto(Span<float> buffer, float volume, bool loop)
        {
            // The gain glides across the buffer, since a step would click.
            var from = gain ?? volume;
            gain = volume;
            for (var index = 0; index + 1 < buffer.Length && (loop || frame < clip.Frames); index += Channels, frame++)
            {
                frame %= clip.Frames;
                var level = float.Lerp(from, volume, (float)index / buffer.Length);
                buffer[index] += clip.Sample(frame, 0) * level;
                buffer[index + 1] += clip.Sample(frame, 1) * level;
            }
        }
    }
}
