/*
 * Turns the names of OpenGL functions into typed pointers that the drawing code calls directly,
 * next to the enumeration values it passes to them. The first read of a pointer runs the type's
 * initializer, which fills in the whole set, one field after another, through Find. The fields are
 * readonly, so that one lookup serves for the life of the process and must happen with a context
 * current. A function that the driver lacks can leave a null pointer, and calling through it
 * brings the process down. The constants are compiled into their users and start no lookup.
 */
using System.Runtime.CompilerServices;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>The part of OpenGL 3.0 that the game uses. It can be called once a context is current.</summary>
internal static unsafe class Gl
{
    public const uint ArrayBuffer = 0x8892;
    /// <summary>
    /// Paired with UnsignedByte, it describes pixels whose bytes run blue, green, red, alpha, which
    /// on a little-endian machine is a uint of the form 0xAARRGGBB.
    /// </summary>
    public const uint Bgra = 0x80e1;
    public const uint Blend = 0x0be2;
    public const uint ClampToEdge = 0x812f;
    public const uint ColorBufferBit = 0x4000;
    public const uint Float = 0x1406;
    public const uint FragmentShader = 0x8b30;
    public const uint Linear = 0x2601;
    public const uint LinkStatus = 0x8b82;
    public const uint One = 0x0001;
    public const uint OneMinusSourceAlpha = 0x0303;
    public const uint Rgba = 0x1908;
    public const uint ScissorTest = 0x0c11;
    public const uint StreamDraw = 0x88e0;
    public const uint Texture2D = 0x0de1;
    public const uint TextureMinFilter = 0x2801;
    public const uint TextureWrapS = 0x2802;
    public const uint TextureWrapT = 0x2803;
    public const uint Triangles = 0x0004;
    public const uint UnsignedByte = 0x1401;
    public const uint VertexShader = 0x8b31;

    /// <summary>
    /// The cast is unchecked, so the parameter types must match the C function in number, order and
    /// size. A wrong one still compiles and corrupts the call.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader = (delegate* unmanaged<uint, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation =
        (delegate* unmanaged<uint, uint, byte*, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer = (delegate* unmanaged<uint, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<uint, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, void> BindVertexArray = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BlendFunc = (delegate* unmanaged<uint, uint, void>)Find();
    /// <summary>
    /// The size is nint because OpenGL counts buffer bytes in a pointer-sized integer; an int would
    /// have the wrong width in a 64-bit process.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find();
    public static readonly delegate* unmanaged<uint, void> CompileShader = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find();
    public static readonly delegate* unmanaged<uint, uint> CreateShader = (delegate* unmanaged<uint, uint>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures = (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays =
        (delegate* unmanaged<uint, int, int, void>)Find();
    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers = (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays = (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv =
        (delegate* unmanaged<uint, uint, int*, void>)Find();
    public static readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor =
        (delegate* unmanaged<int, int, int, int, void>)Find();
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find();
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find();
    /// <summary>
    /// C declares the last parameter as a signed int. It is uint here, the same size, so that
    /// constants such as Linear fit without a cast.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri =
        (delegate* unmanaged<uint, uint, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find();
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find();
    /// <summary>
    /// The byte is OpenGL's boolean for scaling integers to fractions, and the last nint is a byte
    /// offset into the bound buffer, though C declares it as a pointer.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find();
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find();

    // Without this, the runtime would be free to look the functions up before there is a context.
    static Gl()
    {
    }

    /// <summary>
    /// The compiler passes the name of the field being initialized, so GenBuffers asks for
    /// glGenBuffers. Renaming a field therefore changes which function is looked up.
    /// </summary>
    private static nint Find([CallerMemberName] string name = "") => SDL_GL_GetProcAddress($"gl{name}");
}
