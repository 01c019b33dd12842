using System.Globalization;

namespace Velmora;

public static partial class StringTools
{
    // Entry i stands for a factor of 1000 to the power i.
    private static readonly string[] bigintFormatUnit =
    [
        "", "K", "M", "B", "t", "q", "Q", "S", "O", "n", "d", "U", "D", "T", "Qt", "Qd", "Sd", "St",
        "N", "v", "c", "AM", "PM", "Af",
    ];

    /// <exception cref="FormatException">The text is no integer.</exception>
    public static int ParseInt(string text) => int.Parse(text, Invariant);

    /// <exception cref="FormatException">The text is no number.</exception>
    public static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, Invariant);

    /// <summary>The value of a text, or zero when it does not parse.</summary>
    public static T ParseOrDefault<T>(string? text) where T : struct, IParsable<T> =>
        T.TryParse(text, Invariant, out var value) ? value : default;

    public static string FormatNumber(long number, string separator = ",") => FormatNumber(number.ToString(Invariant), separator);

    /// <summary>Groups the digits before the decimal point by three.</summary>
    public static string FormatNumber(string number, string separator = ",")
    {
        var firstDigit = number.StartsWith('-') ? 1 : 0;
        var point = number.Contains('.') ? number.IndexOf('.') : number.Length;
        for (var at = point - 3; at > firstDigit; at -= 3)
        {
            number = number.Insert(at, separator);
        }

        return number;
    }

    public static string PadNumber(int num, int totalLength, char paddingChar) =>
        num.ToString(Invariant).PadLeft(totalLength, paddingChar);

    public static string BigintToFormatString(BigInteger number) =>
        number < 100000 ? FormatNumber(number.ToString(Invariant)) : BigintToFormatString(number.ToString(Invariant));

    /// <summary>The first three digits, never rounded up, and a unit: "1234567" gives "1.23M".</summary>
    public static string BigintToFormatString(string digits)
    {
        if (digits.Length < 4)
        {
            return digits;
        }

        var unit = (digits.Length - 1) / 3;
        var whole = digits.Length - 3 * unit;
        return (whole < 3 ? digits[..3].Insert(whole, ".") : digits[..3]) + bigintFormatUnit[unit];
    }

    /// <summary>Reads a number with a one-letter unit: "1.5K" gives 1500.</summary>
    public static BigInteger FormatStringToBigint(string text)
    {
        var unit = char.IsAsciiDigit(text[^1]) ? " " : text[^1..];
        var zeros = 3 * Array.IndexOf(bigintFormatUnit, unit);
        var value = decimal.Parse(text.Replace(unit, ""), NumberStyles.Float, Invariant);
        for (; zeros > 0 && value % 1 != 0; zeros--)
        {
            value *= 10;
        }

        return value % 1 == 0
            ? new BigInteger(value) * BigInteger.Pow(10, Math.Max(0, zeros))
            : throw new FormatException($"\"{text}\" is not a whole number.");
    }
}
