/*
 * Plays the mixer's output through an SDL stream that asks for samples when it needs them. TryOpen
 * registers Feed as the callback, the constructor starts the stream, and SDL then calls Feed on
 * its audio thread, so Mixer.Mix runs beside the game's own thread.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>The default output device, fed by the engine's mixer.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockSamples = 1024 * Mixer.Channels;

    private readonly SDL_AudioStream* stream;

    private AudioDevice(SDL_AudioStream* stream)
    {
        this.stream = stream;
        // SDL opens the device paused, so without this Feed would not be called.
        SetPaused(false);
    }

    /// <summary>Null on a machine without one.</summary>
    public static AudioDevice? TryOpen()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        return stream is null ? null : new AudioDevice(stream);
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    /// <summary>
    /// This also closes the device, which was opened together with the stream.
    /// </summary>
    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint user, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        // With two channels a block holds 2048 floats, so 12,000 bytes are 3000 floats, mixed as
        // 2048 and then 952.
        for (var left = neededBytes / sizeof(float); left > 0; left -= BlockSamples)
        {
            var count = Math.Min(left, BlockSamples);
            Mixer.Mix(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
