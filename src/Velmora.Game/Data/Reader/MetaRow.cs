using System.Globalization;

namespace Velmora.Framework;

/// <summary>One line of a table: its cells by column name, and where it stands.</summary>
public sealed class MetaRow(string table, int line)
{
    public string Table => table;

    public int Line => line;

    public OrderedDictionary<string, string> Cells { get; } = [];

    public string this[string column] =>
        Cells.TryGetValue(column, out var cell) ? cell : throw new KeyNotFoundException($"No column \"{column}\".");

    public int Int(string column) => StringTools.ParseInt(this[column]);

    public int IntOrZero(string column) => StringTools.ParseOrDefault<int>(this[column]);

    public long Long(string column) => long.Parse(this[column], CultureInfo.InvariantCulture);

    public float Float(string column) => StringTools.ParseFloat(this[column]);

    /// <summary>A member of an enumeration, by its name in any case or by its number.</summary>
    public T Member<T>(string column) where T : struct, Enum => Enum.Parse<T>(this[column], ignoreCase: true);

    /// <summary>A cell of two integers joined by a colon, such as an item and its count.</summary>
    public (int, int) Pair(string column) => TableValue.Pair(this[column]);

    /// <summary>Runs something that reads this row, and makes a failure name the table and the line.</summary>
    public void Read(Action<MetaRow> read)
    {
        try
        {
            read(this);
        }
        catch (Exception error)
        {
            throw new InvalidDataException($"Table \"{table}\", line {line}: {error.Message}", error);
        }
    }
}
