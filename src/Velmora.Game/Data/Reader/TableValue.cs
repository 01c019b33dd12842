namespace Velmora.Framework;

/// <summary>Parsers for the compound values of table cells and of the "constant" and "shop" keys.</summary>
public static class TableValue
{
    /// <summary>Two integers joined by a colon: an item and its count, or a currency and a price.</summary>
    public static (int, int) Pair(string text) => Ints(text, StringTools.Separator.Colon) is [var first, var second, ..]
        ? (first, second)
        : throw new FormatException($"\"{text}\" is not two numbers joined by a colon.");

    public static int[] Ints(string text, char[] separator) => Array.ConvertAll(Split(text, separator), StringTools.ParseInt);

    public static string[] Split(string text, char[] separator) => text.Split(separator, StringSplitOptions.RemoveEmptyEntries);
}
