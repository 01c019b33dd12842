/*
 * Builds the program that draws textured, tinted triangles, and feeds it vertices. Install needs a
 * current context and leaves the program, vertex array and buffer bound, which Load relies on when
 * it fills the buffer. The layout of Vertex, the attribute pointers and the shader's inputs
 * describe the same 20 bytes and must change together.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Velmora.Desktop;

/// <summary>The only shader, with its vertex buffer. Both are bound once and stay so.</summary>
internal static unsafe class QuadShader
{
    /// <summary>
    /// Argb lies in memory as blue, green, red, alpha on a little-endian machine, so bgr puts red
    /// first again. The multiplication by alpha suits the blend of One and OneMinusSourceAlpha.
    /// </summary>
    private const string VertexSource = """
        in vec4 place;
        in vec4 color;
        noperspective out vec2 texel;
        flat out vec4 tint;
        void main()
        {
            gl_Position = vec4(place.xy, 0.0, 1.0);
            texel = place.zw;
            tint = vec4(color.bgr * color.a, color.a);
        }
        """;

    private const string FragmentSource = """
        uniform sampler2D picture;
        noperspective in vec2 texel;
        flat in vec4 tint;
        out vec4 pixel;
        void main()
        {
            pixel = texture(picture, texel) * tint;
        }
        """;

    public static void Install()
    {
        var program = Gl.CreateProgram();
        Compile(program, Gl.VertexShader, VertexSource);
        Compile(program, Gl.FragmentShader, FragmentSource);
        fixed (byte* place = "place"u8, color = "color"u8)
        {
            // Bindings take effect only at the next link, so they must precede LinkProgram.
            Gl.BindAttribLocation(program, 0, place);
            Gl.BindAttribLocation(program, 1, color);
        }

        int linked;
        Gl.LinkProgram(program);
        // A shader that failed to compile makes the link fail too, so this one check covers both.
        Gl.GetProgramiv(program, Gl.LinkStatus, &linked);
        if (linked == 0)
        {
            throw GlSurface.Unusable("the driver is too old");
        }

        Gl.UseProgram(program);
        uint layout, buffer;
        Gl.GenVertexArrays(1, &layout);
        Gl.BindVertexArray(layout);
        Gl.GenBuffers(1, &buffer);
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        Gl.VertexAttribPointer(0, 4, Gl.Float, 0, sizeof(Vertex), 0);
        // The colour follows two Vector2, at byte 16, and the 1 scales its bytes from 0..255 to
        // 0..1.
        Gl.VertexAttribPointer(1, 4, Gl.UnsignedByte, 1, sizeof(Vertex), 2 * sizeof(Vector2));
        Gl.EnableVertexAttribArray(0);
        Gl.EnableVertexAttribArray(1);
    }

    public static void Load(List<Vertex> vertices)
    {
        fixed (Vertex* first = CollectionsMarshal.AsSpan(vertices))
        {
            Gl.BufferData(Gl.ArrayBuffer, vertices.Count * sizeof(Vertex), first, Gl.StreamDraw);
        }
    }

    private static void Compile(uint program, uint kind, string source)
    {
        var shader = Gl.CreateShader(kind);
        fixed (byte* text = Encoding.ASCII.GetBytes($"#version {(OperatingSystem.IsMacOS() ? 150 : 130)}\n{source}\n\0"))
        {
            var whole = text;
            Gl.ShaderSource(shader, 1, &whole, null);
        }

        Gl.CompileShader(shader);
        Gl.AttachShader(program, shader);
    }

    /// <summary>The position runs from -1 to 1 across the window, and the texel from 0 to 1 across the texture.</summary>
    public readonly record struct Vertex(Vector2 Position, Vector2 Texel, uint Argb);
}
