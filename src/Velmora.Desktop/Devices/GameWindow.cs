using System.Drawing;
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

    private const SDL_WindowFlags NotPlain = SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN
        | SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static readonly Size SmallestSize = new((int)(Display.Width * SmallestScale), (int)(Display.Height * SmallestScale));

    private readonly SDL_Window* handle;
    private readonly GlSurface surface;
    private readonly WindowPlacementFile placementFile;
    private Rectangle plainBounds;

    /// <summary>It comes back as it was left, if that still fits the screens. It stays hidden until <see cref="Show"/>.</summary>
    public GameWindow(string title, string dataDirectory)
    {
        placementFile = new WindowPlacementFile(dataDirectory);
        SDL_SetAppMetadata(title, App.Version, BuildSettings.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // A closed window is the game's to answer, since in a battle it asks first.
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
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
        handle = Create(title, placementFile.Load());
        surface = handle is null ? throw GlSurface.Unusable(SDL_GetError()) : new GlSurface(handle);
        SDL_SetWindowMinimumSize(handle, SmallestSize.Width, SmallestSize.Height);
    }

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    private bool IsFullScreen => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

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
        FollowPlacement();
    }

    /// <summary>Full screen keeps the desktop's mode, so that switching is quick and the picture is letterboxed.</summary>
    public void ToggleFullScreen() => SDL_SetWindowFullscreen(handle, !IsFullScreen);

    /// <summary>Keeps the bounds of the plain window, which a maximised or full-screen one comes back to.</summary>
    public void FollowPlacement()
    {
        int x, y, width, height;
        if ((SDL_GetWindowFlags(handle) & NotPlain) == 0 && SDL_GetWindowPosition(handle, &x, &y)
            && SDL_GetWindowSize(handle, &width, &height))
        {
            plainBounds = new Rectangle(x, y, width, height);
        }
    }

    /// <summary>A question to the player must not wait behind the taskbar.</summary>
    public void BringForward()
    {
        if (IsMinimised)
        {
            SDL_RestoreWindow(handle);
        }

        SDL_RaiseWindow(handle);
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
        FollowPlacement();
        if (!plainBounds.IsEmpty)
        {
            placementFile.Save(new WindowPlacement(plainBounds, Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED), IsFullScreen));
        }

        surface.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static SDL_Window* Create(string title, WindowPlacement? stored)
    {
        var flags = Style;
        flags |= stored?.IsMaximised == true ? SDL_WindowFlags.SDL_WINDOW_MAXIMIZED : 0;
        flags |= stored?.IsFullScreen == true ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0;
        var properties = SDL_CreateProperties();
        SDL_SetStringProperty(properties, SDL_PROP_WINDOW_CREATE_TITLE_STRING, title);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_FLAGS_NUMBER, (long)flags);
        if (stored?.Fits(Desktops(), SmallestSize) == true)
        {
            SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_X_NUMBER, stored.Bounds.X);
            SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_Y_NUMBER, stored.Bounds.Y);
            SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_WIDTH_NUMBER, stored.Bounds.Width);
            SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_HEIGHT_NUMBER, stored.Bounds.Height);
        }
        else
        {
            var size = Display.Size * ScaleThatFitsDesktop();
            SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_WIDTH_NUMBER, (int)size.X);
            SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_HEIGHT_NUMBER, (int)MathF.Round(size.Y));
        }

        var window = SDL_CreateWindowWithProperties(properties);
        SDL_DestroyProperties(properties);
        return window;
    }

    /// <summary>The usable part of each display: its taskbars and docks are left out.</summary>
    private static List<Rectangle> Desktops()
    {
        List<Rectangle> desktops = [];
        using var displays = SDL_GetDisplays();
        for (var index = 0; displays != null && index < displays.Count; index++)
        {
            SDL_Rect area;
            if (SDL_GetDisplayUsableBounds(displays[index], &area))
            {
                desktops.Add(new Rectangle(area.x, area.y, area.w, area.h));
            }
        }

        return desktops;
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(handle) & flag) != 0;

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
