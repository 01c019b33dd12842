/*
 * Holds a colour as four floats that are not clamped here, so values outside the range survive
 * blending and arithmetic until ToSkia limits them.
 */
using System.Globalization;

namespace Velmora.Engine;

/// <summary>A colour with straight alpha; every component runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// Alpha is 0 here too, because default bypasses the constructor and its A = 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>The opaque colour 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 0xff) / 255f, (rgb >> 8 & 0xff) / 255f, (rgb & 0xff) / 255f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa"; anything else gives <see cref="Clear"/>.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = Clear;
        // The length check leaves six or eight digits, which always fit in 32 bits.
        if (text is not ['#', ..] or not { Length: 7 or 9 }
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        // For "#ff000080" the shift drops the last byte and leaves ff0000 as the colour, and that
        // byte, 128, gives an alpha of about 0.5.
        color = text.Length == 7 ? Hex(bits) : Hex(bits >> 8).WithAlpha((bits & 0xff) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
