using Microsoft.Data.Sqlite;

namespace Velmora.Server.Storage;

/// <summary>The SQLite file. Transactions take turns on one connection, as SQLite has only one writer anyway.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    // SQLite's codes for a file that is no database, for one whose pages do not fit together, and for one it cannot open.
    private const int NotADatabase = 26;
    private const int Corrupt = 11;
    private const int CannotOpen = 14;

    // SQLite keeps its journals beside the database under these endings: the rollback journal, which it looks for at every
    // open to finish what a crash cut short, and the write-ahead log and its index, which it keeps while it runs.
    private const string RollbackJournal = "-journal";
    private const string WriteAheadLog = "-wal";
    private const string WriteAheadIndex = "-shm";
    private static readonly string[] Journals = [RollbackJournal, WriteAheadLog, WriteAheadIndex];

    private const string Setup = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        PRAGMA foreign_keys = ON;
        """;

    private const string RestoreAdvice =
        "Move the file away and put back a copy from a backup; without one, the server starts over with no players.";

    private const string ForeignAdvice =
        "Move the file away, or name another folder with --data-dir; the server then starts over with no players.";

    private readonly SemaphoreSlim turn = new(1);
    private readonly SemaphoreSlim largeTurn = new(1);
    private readonly FileStream hold;
    private readonly SqliteConnection connection;

    public Database(string directory)
    {
        Directory.CreateDirectory(directory);
        hold = FolderLock.Take(directory);
        var path = FilePath = Path.Combine(directory, FileName);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            Open(path);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is NotADatabase or Corrupt)
        {
            Dispose();
            throw new DamagedDatabaseException(path, $"The database {path} is damaged ({error.Message.TrimEnd('.')}).", RestoreAdvice, error);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is CannotOpen)
        {
            Dispose();
            throw new DatabaseFileException(
                path, $"The database {path} cannot be opened ({error.Message.TrimEnd('.')}). Check that this server's user may read and write it and its folder, then start again.", error);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string FilePath { get; }

    /// <summary>
    /// Returns the work's result once its writes are on disk; if it throws, none of them are kept. Large work (a save
    /// of a megabyte takes a while to write) waits for a turn of its own first, so that small work waits behind one
    /// large piece at most.
    /// </summary>
    public async Task<T> CommitAsync<T>(Func<Transaction, T> work, bool large = false)
    {
        if (large)
        {
            await largeTurn.WaitAsync();
        }

        try
        {
            await turn.WaitAsync();
            try
            {
                return Run(work);
            }
            finally
            {
                turn.Release();
            }
        }
        finally
        {
            if (large)
            {
                largeTurn.Release();
            }
        }
    }

    public void Dispose()
    {
        turn.Wait();
        connection.Dispose();
        hold.Dispose();
        turn.Release();
    }

    /// <summary>Moves a damaged file and its journals beside it under a free name, which it returns.</summary>
    public static string SetAside(string path)
    {
        // Whatever stands at a name, a folder or a link to none as well, keeps it from being free.
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{path}.damaged-{number}")
            .First(name => Journals.Prepend("").All(suffix => !Path.Exists(name + suffix)));
        var moved = new List<string>();
        foreach (var suffix in Journals.Where(suffix => File.Exists(path + suffix)).Append(""))
        {
            try
            {
                File.Move(path + suffix, aside + suffix);
                moved.Add(suffix);
            }
            catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
            {
                // A database apart from its journal loses what the journal holds, so the files that moved go back.
                moved.ForEach(back => File.Move(aside + back, path + back));
                throw new DatabaseFileException(
                    path + suffix, $"{path + suffix} cannot be moved aside: {FileInPlace.Refusal(refusal)}. Let the game move it, or move it away, then start again.",
                    refusal);
            }
        }

        return aside;
    }

    /// <summary>
    /// The database and its journals must be files of the folder: SQLite would hang on a pipe, and write through a link
    /// to another database, or make the missing file that it names. A link is not replaced, as it may be the operator's
    /// way to keep the players on another disk; it is named instead, with the journal that is at fault.
    /// </summary>
    private static void RefuseAnythingButFiles(string path)
    {
        foreach (var (file, what) in Files(path))
        {
            // A link that leads to a file or to none is named by where it leads, as that is what the operator made.
            var link = FileInPlace.Of(file) is FileInPlace.Kind.Link;
            var unfit = FileInPlace.Unfit(file);
            var (named, advice) = link && unfit is null
                ? ($"a link to {new FileInfo(file).LinkTarget}", "Move the link away, or the file that it leads to in its place")
                : (unfit, "Move it away");
            if (named != null)
            {
                throw new DatabaseFileException(file, $"The {what} {file} is {named}, not a file of the data folder. {advice}, then start again.");
            }
        }
    }

    /// <summary>
    /// SQLite takes a journal that it may not write for a database that is read-only, and would fail every call that
    /// writes, blaming the database; so each file that is there is opened for writing first, and the one that refuses is
    /// named.
    /// </summary>
    private static void RefuseUnwritable(string path)
    {
        foreach (var (file, what) in Files(path).Where(named => File.Exists(named.File)))
        {
            try
            {
                new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
            }
            catch (UnauthorizedAccessException refusal)
            {
                throw Unwritable(file, what, FileInPlace.Refusal(refusal), refusal);
            }
        }
    }

    private static DatabaseFileException Unwritable(string file, string what, string why, Exception? cause = null) =>
        new(file, $"The {what} {file} cannot be written: {why}. Give this server's user the right to write it, then start again.", cause);

    private static (string File, string What)[] Files(string path) =>
    [
        (path, "database"),
        (path + RollbackJournal, "database's rollback journal"),
        (path + WriteAheadLog, "database's journal"),
        (path + WriteAheadIndex, "database's index of its journal"),
    ];

    /// <summary>
    /// Runs the work in a transaction of its own. A rollback that fails (out of memory, when the work failed for want of
    /// it too) leaves the file inside the transaction although the connection counts it as done, and every later call
    /// would then fail to begin one; so the transaction is ended on the file itself, whatever the connection thinks.
    /// </summary>
    private T Run<T>(Func<Transaction, T> work)
    {
        EndOpenTransaction();
        try
        {
            using var transaction = connection.BeginTransaction();
            var result = work(new Transaction(transaction));
            transaction.Commit();
            return result;
        }
        catch
        {
            EndOpenTransaction();
            throw;
        }
    }

    /// <summary>Rolls back what the file still holds open, with no command that would need memory of its own.</summary>
    private void EndOpenTransaction()
    {
        if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
        {
            SQLitePCL.raw.sqlite3_exec(connection.Handle, "ROLLBACK");
        }
    }

    /// <summary>
    /// Checks the file before anything is written to it: it must be one that this server may write, every page must
    /// read (so that a file cut short is found now, not in a call), and its tables must be this server's or none.
    /// </summary>
    private void Open(string path)
    {
        RefuseAnythingButFiles(path);
        RefuseUnwritable(path);
        connection.Open();
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
        {
            throw Unwritable(path, "database", "it is read-only to this server");
        }

        using (var check = new SqliteCommand("PRAGMA quick_check(1)", connection))
        {
            if (check.ExecuteScalar() is string problem && problem != "ok")
            {
                throw new DamagedDatabaseException(path, $"The database {path} is damaged ({problem.TrimEnd('.')}).", RestoreAdvice);
            }
        }

        var (tables, lost) = Schema.Inspect(connection);
        switch (tables)
        {
            case SchemaState.Foreign:
                throw new DamagedDatabaseException(
                    path, $"The database {path} is not this server's: it holds the tables of another program.", ForeignAdvice);
            case SchemaState.Incomplete:
                throw new DamagedDatabaseException(path, $"The database {path} is not whole: it has lost {lost}.", RestoreAdvice);
        }

        using (var setup = new SqliteCommand(Setup, connection))
        {
            setup.ExecuteNonQuery();
        }

        if (tables == SchemaState.Empty)
        {
            Schema.CreateTables(connection);
        }
    }
}
