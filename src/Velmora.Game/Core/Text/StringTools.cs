using System.Globalization;
using System.Text;

namespace Velmora;

/// <summary>The text forms in which lists and maps are stored and sent. None of them depends on the machine's culture.</summary>
public static partial class StringTools
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static readonly StringBuilder sharedStringBuilder = new();

    /// <summary>The shared builder, emptied. Take its text before anyone asks for it again.</summary>
    public static StringBuilder GetSharedStringBuilder() => sharedStringBuilder.Clear();

    public static string Concat(params ReadOnlySpan<string?> texts) => string.Concat(texts);

    /// <summary>Every item followed by a comma, the last one too.</summary>
    public static string ListToString<T>(IEnumerable<T> list) =>
        string.Concat(list.Select(item => string.Create(Invariant, $"{item},")));

    public static List<string> StringToStringList(string? text) => [.. Pieces(text, Separator.Comma)];

    /// <summary>Reads a list; a piece that is no number stays in it as 0.</summary>
    public static List<int> StringToIntList(string? text) => StringToStringList(text).ConvertAll(ParseOrDefault<int>);

    public static List<float> StringToFloatList(string? text) => StringToStringList(text).ConvertAll(ParseOrDefault<float>);

    public static List<double> StringToDoubleList(string? text) => StringToStringList(text).ConvertAll(ParseOrDefault<double>);

    public static List<bool> StringToBoolList(string? text) => StringToStringList(text).ConvertAll(ParseOrDefault<bool>);

    /// <summary>Every entry as "key:value,", in the map's order.</summary>
    public static string DictionaryToString<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> map) =>
        string.Concat(map.Select(entry => string.Create(Invariant, $"{entry.Key}:{entry.Value},")));

    /// <exception cref="FormatException">An entry lacks its value.</exception>
    public static Dictionary<int, int> StringToIntDictionary(string? text) => ReadMap(text, ParseOrDefault<int>);

    /// <exception cref="FormatException">An entry lacks its value.</exception>
    public static Dictionary<string, string> StringToStringDictionary(string? text) => ReadMap(text, part => part);

    public static byte[] StringToBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string BytesToString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static void WriteStringToFile(string path, string datas, FileMode mode)
    {
        using var stream = new FileStream(path, mode, FileAccess.Write);
        stream.Write(StringToBytes(datas));
    }

    /// <summary>Reads a whole file, creating an empty one where there is none.</summary>
    public static string GetStringFromFile(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read));
        return reader.ReadToEnd();
    }

    private static string[] Pieces(string? text, char[] separator) =>
        text?.Split(separator, StringSplitOptions.RemoveEmptyEntries) ?? [];

    private static Dictionary<T, T> ReadMap<T>(string? text, Func<string, T> parse) where T : notnull
    {
        var map = new Dictionary<T, T>();
        foreach (var entry in Pieces(text, Separator.Comma))
        {
            if (Pieces(entry, Separator.Colon) is not [var key, var value, ..])
            {
                throw new FormatException($"The map entry \"{entry}\" is not of the form key:value.");
            }

            map[parse(key)] = parse(value);
        }

        return map;
    }

    /// <summary>The separators of the stored and table forms.</summary>
    public static class Separator
    {
        public static readonly char[] Comma = [','];
        public static readonly char[] Colon = [':'];
        public static readonly char[] VLine = ['|'];
        public static readonly char[] Dash = ['-'];
        public static readonly char[] Dot = ['.'];
    }
}
