/*
 * Turns values into stored text and back under the invariant culture, so an entry reads the same
 * whatever the device's locale. Of and Join write; Fields splits a text and checks its field
 * count, and ToPair builds on it. UserSettingData keeps its audio entries this way, writing with
 * Join and reading with ToPair.
 */
using System.Globalization;

namespace Velmora;

/// <summary>Culture-free writing and strict reading of the separated fields that preference entries are made of.</summary>
internal static class StoredText
{
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// NumberStyles.None admits decimal digits only: a sign, a space or an empty text throws
    /// FormatException.
    /// </summary>
    public static long ToLong(string text) => long.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

    public static string Join(char separator, params object[] fields) =>
        string.Join(separator, fields.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)));

    public static T ToEnum<T>(string text)
        where T : struct, Enum
    {
        // Enum.ToObject accepts any number, declared or not, so the IsDefined check below is what
        // rejects an undeclared one.
        var value = (T)Enum.ToObject(typeof(T), StringTools.ParseInt(text));
        return Enum.IsDefined(value) ? value : throw new FormatException($"Not a {typeof(T).Name}.");
    }

    public static string[] Fields(string text, char separator, int count)
    {
        // Empty fields count too: "1:" gives two fields, and an empty text gives one.
        var fields = text.Split(separator);
        return fields.Length == count ? fields : throw new FormatException($"Expected {count} fields.");
    }

    /// <summary>Two numbers joined by a colon.</summary>
    public static (int First, int Second) ToPair(string text)
    {
        var fields = Fields(text, ':', 2);
        return (StringTools.ParseInt(fields[0]), StringTools.ParseInt(fields[1]));
    }

    /// <summary>A comma-separated list that must have the given length.</summary>
    public static List<int> ToList(string text, int count)
    {
        List<int> numbers = StringTools.StringToIntList(text);
        return numbers.Count == count ? numbers : throw new FormatException($"Expected {count} numbers.");
    }
}
