/*
 * Turns cached table texts into typed rows. GetMetas asks Rows for a context's raw rows, which on
 * first use runs Load: LoadCsv parses each of the context's files and MergeCsv joins them by id.
 * Each raw row is then handed to the Parse method of a new typed object. The raw rows stay in the
 * context's FileSource, so later calls skip the parsing.
 */
namespace Velmora.Framework;

/// <summary>Reads the table dialect: "#" starts a comment line, "@" a header line, and "##" is a comma inside a cell.</summary>
/// <remarks>A malformed table raises an <see cref="InvalidDataException"/> that names its key and line.</remarks>
public static class FMeta
{
    public static void Init(params MetaContext[] contexts) => Array.ForEach(contexts, Load);

    public static void Load(MetaContext context) => context.FileSource = MergeCsv([.. context.FilePathList.Select(LoadCsv)]);

    public static T GetMeta<T>(MetaContext context, int id) where T : MetaBase, new()
    {
        // The id is set before Parse so that Parse may use it.
        var meta = new T { id = id };
        Rows(context)[id].Read(meta.Parse);
        return meta;
    }

    /// <summary>New typed rows for a whole table, in file order.</summary>
    public static OrderedDictionary<int, T> GetMetas<T>(MetaContext context) where T : MetaBase, new() =>
        new(Rows(context).Keys.Select(id => KeyValuePair.Create(id, GetMeta<T>(context, id))));

    public static OrderedDictionary<int, MetaRow> LoadCsv(string key) =>
        ParseCsv(key, MetaManager.GetMetaFileText(key) ?? throw new InvalidDataException($"Table \"{key}\" did not load."));

    public static OrderedDictionary<int, MetaRow> ParseCsv(string key, string text)
    {
        // Add throws on a repeated id, and Read turns that into an error naming the second line.
        var table = new OrderedDictionary<int, MetaRow>();
        string[] columns = [];
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line.StartsWith('@'))
            {
                // Applies to the lines below it until another header follows. Empty names are
                // dropped, so trailing commas declare no columns.
                columns = TableValue.Split(line[1..], StringTools.Separator.Comma);
            }
            else if (!line.StartsWith('#') && !string.IsNullOrWhiteSpace(line.Replace(",", "")))
            {
                // The line number is one-based and counts comments and blank lines, to match a
                // text editor.
                new MetaRow(key, index + 1).Read(row =>
                {
                    Fill(row, columns, line.Split(StringTools.Separator.Comma));
                    table.Add(row.Int("id"), row);
                });
            }
        }

        return table;
    }

    /// <summary>The rows of the first table, with the columns that the later tables add.</summary>
    public static OrderedDictionary<int, MetaRow> MergeCsv(IReadOnlyList<OrderedDictionary<int, MetaRow>> tables)
    {
        var merged = new OrderedDictionary<int, MetaRow>();
        foreach (var (id, first) in tables[0])
        {
            new MetaRow(first.Table, first.Line).Read(row =>
            {
                // The first table is included, and TryAdd keeps the earliest value of a shared
                // column. An id missing from a later table throws, while an id found only in a
                // later table is ignored.
                foreach (var (column, cell) in tables.SelectMany(table => table[id].Cells))
                {
                    row.Cells.TryAdd(column, cell);
                }

                merged.Add(id, row);
            });
        }

        return merged;
    }

    private static OrderedDictionary<int, MetaRow> Rows(MetaContext context)
    {
        // A table without data rows is therefore parsed again on each access.
        if (context.FileSource.Count == 0)
        {
            Load(context);
        }

        return context.FileSource;
    }

    private static void Fill(MetaRow row, string[] columns, string[] cells)
    {
        if (cells.Length < columns.Length)
        {
            throw new FormatException($"The line has {cells.Length} cells, but the header declares {columns.Length}.");
        }

        foreach (var (column, cell) in columns.Zip(cells))
        {
            row.Cells.Add(column, cell.Replace("##", ","));
        }
    }
}
