using Microsoft.Data.Sqlite;

namespace Velmora.Server.Storage;

/// <summary>The SQLite file. Transactions take turns on one connection, as SQLite has only one writer anyway.</summary>
internal sealed class Database : IDisposable
{
    private const string Setup = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS players (id INTEGER PRIMARY KEY, save TEXT NOT NULL DEFAULT '');
        CREATE TABLE IF NOT EXISTS accounts (hash BLOB PRIMARY KEY, player INTEGER NOT NULL REFERENCES players);
        CREATE TABLE IF NOT EXISTS tokens (
            serial INTEGER PRIMARY KEY, hash BLOB NOT NULL UNIQUE, player INTEGER NOT NULL REFERENCES players);
        CREATE INDEX IF NOT EXISTS tokens_by_player ON tokens (player);
        CREATE TABLE IF NOT EXISTS scores (
            board TEXT NOT NULL, player INTEGER NOT NULL REFERENCES players, score INTEGER NOT NULL, entry TEXT NOT NULL,
            PRIMARY KEY (board, player));
        CREATE INDEX IF NOT EXISTS scores_by_rank ON scores (board, score DESC, player);
        """;

    private readonly SemaphoreSlim turn = new(1);
    private readonly SqliteConnection connection;

    public Database(string directory)
    {
        Directory.CreateDirectory(directory);
        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(directory, "server.db"), Pooling = false };
        connection = new SqliteConnection(settings.ConnectionString);
        try
        {
            connection.Open();
            using var command = new SqliteCommand(Setup, connection);
            command.ExecuteNonQuery();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Returns the work's result once its writes are on disk; if it throws, none of them are kept.</summary>
    public async Task<T> CommitAsync<T>(Func<Transaction, T> work)
    {
        await turn.WaitAsync();
        try
        {
            using var transaction = connection.BeginTransaction();
            var result = work(new Transaction(transaction));
            transaction.Commit();
            return result;
        }
        finally
        {
            turn.Release();
        }
    }

    public void Dispose()
    {
        turn.Wait();
        connection.Dispose();
        turn.Release();
    }
}
