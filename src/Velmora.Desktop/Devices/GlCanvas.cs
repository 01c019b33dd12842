/*
 * Gives Skia a canvas that draws straight into the window's frame buffer. RequestFormat comes
 * before the window, the constructor then makes the OpenGL context and Skia's context on top of
 * it, and each frame is a Begin, drawing on the canvas it returns, and a Present. The surface is
 * kept between frames and replaced when the pixel size changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>A Skia canvas over a window's OpenGL frame buffer.</summary>
internal sealed unsafe class GlCanvas : IDisposable
{
    private const int StencilBits = 8;
    /// <summary>
    /// The shift makes this 96 MiB, or 100,663,296 bytes.
    /// </summary>
    private const long TextureCacheBytes = 96 << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    public GlCanvas(SDL_Window* window)
    {
        this.window = window;
        gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            throw Unusable(SDL_GetError());
        }

        // GLX returns an address for any name at all, and Skia would call the EGL functions that it seems to have.
        using var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        // Both failures, no function table and no Skia context, end in the same exception.
        context = (functions is null ? null : GRContext.CreateGl(functions)) ?? throw Unusable("the driver is too old");
        context.SetResourceCacheLimit(TextureCacheBytes);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Call it before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (OperatingSystem.IsMacOS())
        {
            // Unless it is asked for a core profile, macOS gives version 2.1.
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }
    }

    public static StartupException Unusable(string? detail) =>
        new($"It needs OpenGL, which is not usable here ({detail}). Install or update the graphics driver.");

    public SKCanvas Begin(SKSizeI pixels)
    {
        // True on the first call and after a resize: 1280 by 720 twice reuses the surface, and
        // 1920 by 1080 then rebuilds it.
        if (surface is null || target?.Size != pixels)
        {
            DropSurface();
            // Frame buffer 0 is the window's own.
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, frameBuffer);
            // OpenGL counts rows from the bottom, so with a top-left origin the picture would be
            // upside down.
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface.Canvas;
    }

    public void Present()
    {
        // Skia batches its drawing, so it must reach OpenGL before the buffers are swapped.
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        DropSurface();
        // Skia frees its textures through OpenGL, so the OpenGL context must outlive this and is
        // destroyed last.
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    private void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
