using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Velmora.Server.Logging;

namespace Velmora.Server.Storage;

/// <summary>
/// Logs each call that storage failed in one line, with SQLite's reason and no stack trace, and as many lines a minute
/// as refusals at most: a full disk fails every call.
/// </summary>
internal sealed class StorageFailures : IDisposable
{
    private readonly ILogger<StorageFailures> logger;
    private readonly MinuteBound bound;

    public StorageFailures(ILogger<StorageFailures> logger, TimeProvider clock)
    {
        this.logger = logger;
        bound = new(clock, count => logger.LogError("{Count} more storage failures in the minute that ended were not logged", count));
    }

    public void Log(string method, string? path, SqliteException error)
    {
        if (bound.TryTake())
        {
            logger.LogError("Storage failed during {Method} {Path}: {Reason}", method, path, error.Message);
        }
    }

    public void Dispose() => bound.Dispose();
}
