using System.Diagnostics;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>Runs frames at the game's frame rate for as long as the window is open, and none while it is minimised.</summary>
internal sealed class GameLoop(GameWindow window, AudioDevice? audio, ArtWarmup warmup)
{
    private const int MinimisedPollMilliseconds = 100;

    private readonly WindowEvents events = new(window);
    private readonly FrameTimes times = new();
    private ulong nextFrame;
    private bool paused;

    /// <summary>The system ended the program, at a logout say, and waits for no question.</summary>
    public bool EndedBySystem => events.SystemQuit;

    public void Run(Func<bool> until)
    {
        for (events.Pump(); !events.SystemQuit && !until(); events.Pump())
        {
            SetPaused(window.IsMinimised);
            if (paused)
            {
                SDL_Delay(MinimisedPollMilliseconds);
            }
            else
            {
                RunFrame();
                WaitForNextFrame();
            }
        }

        App.NotifyQuit();
        App.Preferences.Flush();
        Log.Write($"Quit after {times}");
    }

    private void SetPaused(bool minimised)
    {
        if (paused != minimised)
        {
            paused = minimised;
            audio?.SetPaused(paused);
            App.NotifyPause(paused);
        }
    }

    private void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        warmup.Follow(window.PixelScale);
        App.RunFrame();
        window.Draw();
        times.Add(Stopwatch.GetElapsedTime(start));
    }

    /// <summary>Not every driver waits for the display, and many displays are faster than the game needs.</summary>
    private void WaitForNextFrame()
    {
        var now = SDL_GetTicksNS();
        nextFrame = Math.Max(now, nextFrame + (ulong)(1e9 / App.TargetFrameRate));
        SDL_DelayNS(nextFrame - now);
    }
}
