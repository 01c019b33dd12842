/*
 * Opens an Ogg Vorbis file, checks its rate and takes its length at once, then decodes it into
 * 16-bit samples on a background task. Mixer may call Sample while that runs. The two threads meet
 * in the volatile count: samples below it are stored and no longer change. Without an audio device
 * the array is empty, yet Duration still holds.
 */
using NVorbis;

namespace Velmora.Engine;

/// <summary>An Ogg Vorbis sound at the mixer's sample rate.</summary>
public sealed class AudioClip
{
    private readonly short[] samples;
    private volatile int decoded;

    private AudioClip(string path)
    {
        Name = Path.GetFileNameWithoutExtension(path);
        var reader = new VorbisReader(path);
        if (reader.SampleRate != Mixer.SampleRate)
        {
            reader.Dispose();
            throw new InvalidDataException($"{path} is not sampled at {Mixer.SampleRate} Hz.");
        }

        (Channels, Frames) = (reader.Channels, (int)reader.TotalSamples);
        samples = App.Host.HasAudio ? new short[Frames * Channels] : [];

        // Decoding runs far ahead of playback, so nobody has to wait for it.
        Task.Run(() => Decode(reader));
    }

    public string Name { get; }
    public float Duration => (float)Frames / Mixer.SampleRate;

    internal int Channels { get; }
    internal int Frames { get; }

    public static AudioClip Load(string path) => new(path);

    /// <summary>Silence for what is not decoded yet.</summary>
    internal float Sample(int frame, int channel)
    {
        // A mono clip answers for both speakers: with Channels 1, frame 10 and channel 1 give 10 +
        // min(1, 0) = 10.
        var index = frame * Channels + Math.Min(channel, Channels - 1);
        return index < decoded ? samples[index] / (float)short.MaxValue : 0;
    }

    private void Decode(VorbisReader reader)
    {
        using (reader)
        {
            var block = new float[4096 * Channels];
            while (decoded < samples.Length
                && reader.ReadSamples(block, 0, Math.Min(block.Length, samples.Length - decoded)) is > 0 and var count)
            {
                for (var index = 0; index < count; index++)
                {
                    samples[decoded + index] = (short)(block[index] * short.MaxValue);
                }

                // Raised only after the block is stored, so Sample cannot reach an index before
                // its value.
                decoded += count;
            }
        }
    }
}
