using Microsoft.Data.Sqlite;

namespace Velmora.Server.Storage;

/// <summary>The SQLite file. Transactions take turns on one connection, as SQLite has only one writer anyway.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    // SQLite's codes for a file that is no database, and for one whose pages do not fit together.
    private const int NotADatabase = 26;
    private const int Corrupt = 11;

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
        var path = Path.Combine(directory, FileName);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Check(path);
            using var command = new SqliteCommand(Setup, connection);
            command.ExecuteNonQuery();
        }
        catch (SqliteException error) when (error.SqliteErrorCode is NotADatabase or Corrupt)
        {
            connection.Dispose();
            throw new DamagedDatabaseException(path, error.Message, error);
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

    /// <summary>Moves a damaged file and its journal beside it under a free name, which it returns.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{path}.damaged-{number}")
            .First(name => !File.Exists(name));
        foreach (var journal in new[] { "-wal", "-shm" }.Where(suffix => File.Exists(path + suffix)))
        {
            File.Move(path + journal, aside + journal);
        }

        File.Move(path, aside);
        return aside;
    }

    /// <summary>Reads every page before anything is written, so that a file cut short is found now, not in a call.</summary>
    private void Check(string path)
    {
        using var command = new SqliteCommand("PRAGMA quick_check(1)", connection);
        if (command.ExecuteScalar() is string problem && problem != "ok")
        {
            throw new DamagedDatabaseException(path, problem);
        }
    }
}
