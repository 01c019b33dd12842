/*
 * Turns vectors and colours into text and back. The comma forms are read through ReadFloats, which
 * throws when there are too few pieces but puts the caller's fallback in place of an unreadable
 * one; the hex forms go through bytes, and bad hex throws.
 */
namespace Velmora;

public static partial class StringTools
{
    /// <summary>"{x,y}" with <paramref name="dep"/> decimals.</summary>
    public static string Vec2ToString(Vector2 v, int dep) => Braced(dep, v.X, v.Y);

    public static string Vec3ToString(Vector3 v, int dep) => Braced(dep, v.X, v.Y, v.Z);

    public static Vector2 StringToVec2(string text) => new(ReadFloats(text, 2, 0));

    public static Vector3 StringToVec3(string text) => new(ReadFloats(text, 3, 0));

    public static string ColorToString(Color color) => string.Create(Invariant, $"{color.R},{color.G},{color.B},{color.A}");

    /// <summary>
    /// An unreadable channel becomes 1, not 0, so "0,0,0,x" gives opaque black.
    /// </summary>
    public static Color StringToColor(string text)
    {
        var channels = ReadFloats(text, 4, 1);
        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    public static string ColorToHex(Color color, bool withAlpha)
    {
        float[] channels = withAlpha ? [color.R, color.G, color.B, color.A] : [color.R, color.G, color.B];
        // Scales 0..1 to a byte: 0.5 gives 127.5, which rounds to the even 128 and is written as
        // 80.
        return Convert.ToHexString(Array.ConvertAll(channels, channel => (byte)MathF.Round(channel * 255)));
    }

    /// <summary>Reads RRGGBB or RRGGBBAA.</summary>
    public static Color HexToColor(string hex) => Convert.FromHexString(hex) switch
    {
        [var r, var g, var b] => new Color(r / 255f, g / 255f, b / 255f, 1),
        [var r, var g, var b, var a, ..] => new Color(r / 255f, g / 255f, b / 255f, a / 255f),
        _ => throw new FormatException($"\"{hex}\" is not a colour."),
    };

    private static string Braced(int decimals, params float[] values) =>
        "{" + string.Join(',', values.Select(value => value.ToString($"F{decimals}", Invariant))) + "}";

    /// <summary>
    /// Empty pieces are kept and count: "1,,3" read as a Vector3 gives (1, 0, 3). Pieces beyond the
    /// count stay in the array, and the callers take only the leading ones.
    /// </summary>
    private static float[] ReadFloats(string text, int count, float fallback)
    {
        var pieces = text.Replace("{", "").Replace("}", "").Split(Separator.Comma);
        return pieces.Length >= count
            ? Array.ConvertAll(pieces, piece => float.TryParse(piece, Invariant, out var value) ? value : fallback)
            : throw new FormatException($"\"{text}\" holds fewer than {count} numbers.");
    }
}
