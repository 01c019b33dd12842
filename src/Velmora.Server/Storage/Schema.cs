using Microsoft.Data.Sqlite;

namespace Velmora.Server.Storage;

/// <summary>
/// The tables of the server, made only in a new, empty file. A file that holds others, or lacks some of these, is
/// never made to fit: that would hand its players new, empty accounts.
/// </summary>
internal static class Schema
{
    private const string Create = """
        CREATE TABLE players (id INTEGER PRIMARY KEY, save TEXT NOT NULL DEFAULT '');
        CREATE TABLE accounts (hash BLOB PRIMARY KEY, player INTEGER NOT NULL REFERENCES players);
        CREATE TABLE tokens (
            serial INTEGER PRIMARY KEY, hash BLOB NOT NULL UNIQUE, player INTEGER NOT NULL REFERENCES players);
        CREATE INDEX tokens_by_player ON tokens (player);
        CREATE TABLE scores (
            board TEXT NOT NULL, player INTEGER NOT NULL REFERENCES players, score INTEGER NOT NULL, entry TEXT NOT NULL,
            PRIMARY KEY (board, player));
        CREATE INDEX scores_by_rank ON scores (board, score DESC, player);
        """;

    private static readonly Dictionary<string, string> Columns = new()
    {
        ["players"] = "id,save",
        ["accounts"] = "hash,player",
        ["tokens"] = "serial,hash,player",
        ["scores"] = "board,player,score,entry",
    };

    private static readonly string[] Indexes = ["tokens_by_player", "scores_by_rank"];

    /// <summary>Whose tables the file holds; for a file that has some of this server's, what it has lost.</summary>
    public static (SchemaState State, string Lost) Inspect(SqliteConnection connection)
    {
        var found = Read(connection, "SELECT name, type FROM sqlite_schema WHERE name NOT LIKE 'sqlite_%'")
            .ToDictionary(row => row[0], row => row[1]);
        if (found.Count == 0)
        {
            return (SchemaState.Empty, "");
        }

        var fitting = Columns.Keys.Where(table => found.GetValueOrDefault(table) == "table"
            && string.Join(',', Read(connection, "SELECT name FROM pragma_table_info(?1) ORDER BY cid", table).Select(row => row[0]))
                == Columns[table]).ToList();
        var lost = Columns.Keys.Except(fitting).Select(table => $"the table {table}")
            .Concat(Indexes.Where(index => found.GetValueOrDefault(index) != "index").Select(index => $"the index {index}"))
            .ToList();
        return fitting.Count == 0 ? (SchemaState.Foreign, "")
            : lost.Count > 0 ? (SchemaState.Incomplete, string.Join(" and ", lost))
            : (SchemaState.Ours, "");
    }

    /// <summary>In one transaction, so that a kill leaves the file empty or whole.</summary>
    public static void CreateTables(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var command = new SqliteCommand(Create, connection, transaction);
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    private static List<string[]> Read(SqliteConnection connection, string sql, params object[] values)
    {
        using var command = new SqliteCommand(sql, connection);
        command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"?{index + 1}", value)));
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
        {
            rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(reader.GetString)]);
        }

        return rows;
    }
}
