/*
 * Adds reverberation to a recording in place. Apply mixes the channels to mono without bass, runs
 * that through a separate set of echoes for each ear, and adds the results to the dry sound. The
 * length stays the same, so the recording must already end in enough silence to hold the tail.
 */
using System.Numerics;

namespace Velmora.Synth.Synthesis;

/// <summary>A small warm room: damped echoes side by side, blurred by all-pass filters.</summary>
internal static class Reverb
{
    private const double DecaySeconds = 1.4;
    private const float Brightness = 0.55f;
    private const float Diffusion = 0.6f;

    // Primes, so that echoes seldom fall together; different ones for each ear give the room its width.
    private static readonly int[] LeftEchoes = [1201, 1361, 1523, 1693, 1867, 2053];
    private static readonly int[] RightEchoes = [1249, 1399, 1571, 1733, 1913, 2099];
    private static readonly int[] Diffusers = [521, 307, 131];

    public static void Apply(Recording recording, double amount)
    {
        // This is the recording's own array, so adding to it below changes the recording.
        var frames = recording.Frames;
        float[] source = WithoutBass(frames);
        float[] left = Room(source, LeftEchoes);
        float[] right = Room(source, RightEchoes);
        for (int i = 0; i < frames.Length; i++)
        {
            frames[i] += new Vector2(left[i], right[i]) * (float)amount;
        }
    }

    // Echoes of the bass and the kick would only muddy the mix.
    private static float[] WithoutBass(Vector2[] frames)
    {
        var mono = new float[frames.Length];
        float bass = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            float sample = (frames[i].X + frames[i].Y) / 2;
            // A running average that follows sound below roughly 350 Hz; subtracting it leaves the
            // rest.
            bass += (sample - bass) * 0.05f;
            mono[i] = sample - bass;
        }

        return mono;
    }

    private static float[] Room(float[] source, int[] echoes)
    {
        var room = new float[source.Length];
        foreach (int delay in echoes)
        {
            // Chosen so that each echo falls to a thousandth in 1.4 seconds whatever its delay:
            // 1201 frames give 0.874 a pass, 2053 give 0.795.
            float feedback = (float)Math.Pow(0.001, delay / (DecaySeconds * Recording.Rate));
            var line = new float[delay];
            float damped = 0;
            for (int i = 0; i < source.Length; i++)
            {
                // Smoothing inside the loop dulls each repeat further, so high tones die first.
                damped += (line[i % delay] - damped) * Brightness;
                line[i % delay] = source[i] + damped * feedback;
                room[i] += damped / echoes.Length;
            }
        }

        foreach (int delay in Diffusers)
        {
            Diffuse(room, delay);
        }

        return room;
    }

    private static void Diffuse(float[] sound, int delay)
    {
        var line = new float[delay];
        for (int i = 0; i < sound.Length; i++)
        {
            // Read before the slot is overwritten: it still holds the value from delay frames ago,
            // or zero on the first pass.
            float delayed = line[i % delay];
            line[i % delay] = sound[i] + delayed * Diffusion;
            sound[i] = delayed - line[i % delay] * Diffusion;
        }
    }
}
