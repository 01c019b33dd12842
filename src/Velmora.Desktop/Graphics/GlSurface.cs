/*
 * Collects textured quads as vertices and sends them to OpenGL late, in the order they came. A
 * frame runs Clear, then the Draw calls, then Present: Clear sets the pixel mapping that Draw
 * needs, Draw adds six vertices and opens a batch where the state changes, and Present draws what
 * is pending and swaps the buffers. The texture store can force pending quads out in mid-frame, so
 * a Draw may find the lists emptied.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>A window's OpenGL frame buffer. It gathers a frame's quads into as few draw calls as their order allows.</summary>
internal sealed unsafe class GlSurface : ISurface, IDisposable
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly Textures textures;
    private readonly List<QuadShader.Vertex> vertices = [];
    private readonly List<(State State, int Start)> batches = [];
    private Matrix3x2 pixelsToWindow;

    public GlSurface(SDL_Window* window)
    {
        this.window = window;
        context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            throw Unusable(SDL_GetError());
        }

        // This first read of a Gl function triggers the lookup, so it must follow the creation of
        // the context. Vertex arrays are part of OpenGL 3.0, and a null here means an older
        // driver.
        if (Gl.GenVertexArrays is null)
        {
            throw Unusable("the driver is too old");
        }

        QuadShader.Install();
        textures = new Textures(DrawPending);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        SDL_GL_SetSwapInterval(1);
    }

    public Vector2 Size { get; set; }
    public bool IsLive => true;

    /// <summary>Call it before the window is made.</summary>
    public static void RequestFormat()
    {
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
        new($"It needs OpenGL 3, which is not usable here ({detail}). Install or update the graphics driver.");

    public void Clear(Color color)
    {
        textures.Tidy();
        // At 800 by 600, x 400 becomes 400 * 2 / 800 - 1 = 0, and y 600 becomes 600 * -2 / 600 + 1
        // = -1, since y points down in pixels and up in OpenGL.
        pixelsToWindow = new Matrix3x2(2 / Size.X, 0, 0, -2 / Size.Y, -1, 1);
        Gl.Viewport(0, 0, (int)Size.X, (int)Size.Y);
        // The scissor test limits Gl.Clear too, and the last batch's clip would still apply.
        Gl.Disable(Gl.ScissorTest);
        Gl.ClearColor(color.R, color.G, color.B, 1);
        Gl.Clear(Gl.ColorBufferBit);
        Gl.Enable(Gl.ScissorTest);
    }

    public void Draw(in Quad quad)
    {
        // This comes before the batches are read because it may call DrawPending and empty them;
        // the quad then opens a fresh batch at vertex 0.
        var place = textures.Find(quad.Image);
        var state = new State(place.Texture, quad.Clip, Blends: !place.IsOpaque || quad.Tint.Alpha < byte.MaxValue);
        // Comparing with the last batch alone keeps overlapping quads in order: states A, B, A
        // make three batches.
        if (batches.Count == 0 || batches[^1].State != state)
        {
            batches.Add((state, vertices.Count));
        }

        var (from, to, matrix, tint) = (quad.Source, quad.Destination, quad.Matrix * pixelsToWindow, (uint)quad.Tint);
        QuadShader.Vertex Corner(float x, float y, float u, float v) =>
            new(Vector2.Transform(new Vector2(x, y), matrix), (place.Corner + new Vector2(u, v)) / place.TextureSize, tint);

        var topLeft = Corner(to.Left, to.Top, from.Left, from.Top);
        var topRight = Corner(to.Right, to.Top, from.Right, from.Top);
        var bottomLeft = Corner(to.Left, to.Bottom, from.Left, from.Bottom);
        var bottomRight = Corner(to.Right, to.Bottom, from.Right, from.Bottom);
        vertices.AddRange(topLeft, topRight, bottomLeft, bottomLeft, topRight, bottomRight);
    }

    public void Present()
    {
        DrawPending();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose() => SDL_GL_DestroyContext(context);

    // Drawing is put off because a driver that is asked to change a texture first waits for all that was drawn with it.
    private void DrawPending()
    {
        QuadShader.Load(vertices);
        for (var index = 0; index < batches.Count; index++)
        {
            var ((texture, clip, blends), start) = batches[index];
            // A batch ends where the next begins: starts 0 and 12 among 18 vertices give draws of
            // 12 and 6.
            var end = index + 1 < batches.Count ? batches[index + 1].Start : vertices.Count;
            Gl.BindTexture(Gl.Texture2D, texture);
            // OpenGL measures from the bottom edge: at height 600, a clip whose bottom is 200
            // starts at 400.
            Gl.Scissor(clip.Left, (int)Size.Y - clip.Bottom, clip.Width, clip.Height);
            (blends ? Gl.Enable : Gl.Disable)(Gl.Blend);
            Gl.DrawArrays(Gl.Triangles, start, end - start);
        }

        vertices.Clear();
        batches.Clear();
    }

    private readonly record struct State(uint Texture, SKRectI Clip, bool Blends);
}
