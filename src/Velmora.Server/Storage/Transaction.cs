/*
 * Binds values to SQL and runs it within the caller's transaction, which is never committed here,
 * so several calls take effect together or not at all.
 */
using Microsoft.Data.Sqlite;

namespace Velmora.Server.Storage;

/// <summary>Runs statements in an open transaction. Values are bound to the parameters ?1, ?2 and so on.</summary>
internal sealed class Transaction(SqliteTransaction transaction)
{
    public void Execute(string sql, params object[] values)
    {
        using var command = Prepare(sql, values);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads the rows to the end before returning, so the list outlives the reader; no match gives
    /// an empty list.
    /// </summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params object[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(readRow(reader));
        }

        return rows;
    }

    private SqliteCommand Prepare(string sql, object[] values)
    {
        // SQLite's provider refuses a command that does not name its connection's pending
        // transaction.
        var command = new SqliteCommand(sql, transaction.Connection, transaction);
        // The index starts at 0 but SQL numbering at 1: the second value, index 1, binds to ?2.
        command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"?{index + 1}", value)));
        return command;
    }
}
