namespace Velmora.Framework.FMetaExtension;

/// <summary>The files of one table and, once they are loaded, its raw rows.</summary>
public sealed class MetaContext(string baseKey, params string[] extraKeys)
{
    public IReadOnlyList<string> FilePathList { get; } = [baseKey, .. extraKeys];

    /// <summary>The rows by id, in file order. A context without rows counts as not loaded.</summary>
    public OrderedDictionary<int, MetaRow> FileSource { get; set; } = [];

    public void TestPrintFileSource()
    {
        foreach (var (id, row) in FileSource)
        {
            var cells = string.Join(", ", row.Cells.Select(cell => $"{cell.Key}={cell.Value}"));
            Log.Write(FormattableString.Invariant($"id={id}: {cells}"));
        }
    }
}
