using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>The native window. Pointer positions come in its points, which on a dense display are several pixels each.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const int IconSide = 128;

    private const float ShareOfDesktopHeight = 0.9f;
    private const float SmallestScale = 0.25f;

    private const SDL_WindowFlags Style = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* handle;
    private readonly GlSurface surface;

    /// <summary>It stays hidden until <see cref="Show"/>.</summary>
    public GameWindow(string title)
    {
        SDL_SetAppMetadata(title, App.Version, BuildSettings.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Through XInput2 every click arrives twice under a window manager that replays it after taking the focus.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            // Looking for a compositor that is not there prints errors.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // With no display, SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("There is no display to open a window on.");
        }

        GlSurface.RequestFormat();
        var size = Display.Size * ScaleThatFitsDesktop();
        handle = SDL_CreateWindow(title, (int)size.X, (int)MathF.Round(size.Y), Style);
        surface = handle is null ? throw GlSurface.Unusable(SDL_GetError()) : new GlSurface(handle);
        SDL_SetWindowMinimumSize(handle, (int)(Display.Width * SmallestScale), (int)(Display.Height * SmallestScale));
    }

    public bool IsMinimised => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Pixels to a canvas unit.</summary>
    public float PixelScale => Display.View(SizeInPixels).M11;

    private Vector2 SizeInPixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return Vector2.Max(Vector2.One, new Vector2(width, height));
        }
    }

    private Matrix3x2 WorldToPoints => Display.View(SizeInPixels / SDL_GetWindowPixelDensity(handle));

    /// <summary>The icon is straight RGBA, <see cref="IconSide"/> pixels square.</summary>
    public void Show(byte[] icon)
    {
        fixed (byte* pixels = icon)
        {
            var picture = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PIXELFORMAT_RGBA32, (nint)pixels, IconSide * 4);
            SDL_SetWindowIcon(handle, picture);
            SDL_DestroySurface(picture);
        }

        SDL_ShowWindow(handle);
    }

    /// <summary>A message box in front of the window; the index of the answer, or -1.</summary>
    public int Ask(string title, string message, params string[] answers) => MessageBox.Ask(handle, title, message, answers);

    public void Draw()
    {
        surface.Size = SizeInPixels;
        Display.Draw(surface);
        surface.Present();
    }

    public Vector2 ToWorld(float x, float y)
    {
        Matrix3x2.Invert(WorldToPoints, out var toWorld);
        return Vector2.Transform(new Vector2(x, y), toWorld);
    }

    /// <summary>The input method puts its candidates beside the field.</summary>
    public void SetTextEntry(Rect? field)
    {
        if (field?.Transform(WorldToPoints) is { } area)
        {
            var points = new SDL_Rect { x = (int)area.X, y = (int)area.Y, w = (int)area.Width, h = (int)area.Height };
            SDL_SetTextInputArea(handle, &points, 0);
            SDL_StartTextInput(handle);
        }
        else
        {
            SDL_StopTextInput(handle);
        }
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static float ScaleThatFitsDesktop()
    {
        SDL_Rect desktop;
        var display = SDL_GetPrimaryDisplay();
        var natural = MathF.Max(1, SDL_GetDisplayContentScale(display));
        return SDL_GetDisplayUsableBounds(display, &desktop)
            ? MathF.Min(natural, Display.View(new Vector2(desktop.w, desktop.h * ShareOfDesktopHeight)).M11)
            : natural;
    }
}
