using System.Text;
using Velmora.Server.Storage;

namespace Velmora.Desktop;

/// <summary>
/// Writes lines to the console and to a file of bounded size. The last run's file is kept beside it. Until the start
/// has gone through, lines wait in memory: a refused start adds them to the end of the last file instead. A file that
/// cannot be opened is no reason to stop the game: its lines then go to the console alone. Nothing is written through
/// a link in the file's place: the link is replaced by a file of the log's own.
/// </summary>
internal sealed class LogFile(string path) : IDisposable
{
    private const int MaxBytes = 4 << 20;

    private readonly Lock gate = new();
    private readonly StringBuilder waiting = new();
    private FileStream? file;
    private bool begun;

    /// <summary>The start went through: the last run's file moves aside, and this run's begins.</summary>
    public void Begin()
    {
        var previous = Path.ChangeExtension(path, ".previous.log");
        lock (gate)
        {
            begun = true;
            if (File.Exists(path) && !Attempt(() => File.Move(path, previous, overwrite: true), out var notMoved))
            {
                Warn($"The last game's log cannot be kept as {previous}, and is written over: {Why(previous, notMoved)}");
            }

            if (Attempt(() => file = Created(path), out var notOpened))
            {
                Keep(file!, waiting.ToString());
            }
            else
            {
                Warn($"The log {path} cannot be opened, and goes to the console alone: {Why(path, notOpened)} "
                    + "Move it away to have the log again.");
            }

            waiting.Clear();
        }
    }

    /// <summary>Safe on any thread.</summary>
    public void Write(string line)
    {
        var stamped = Stamped(line);
        lock (gate)
        {
            Keep(Console.Out, stamped);
            if (!begun)
            {
                waiting.Append(stamped);
            }
            else if (file is { CanWrite: true } && file.Position < MaxBytes)
            {
                Keep(file, stamped);
            }
        }
    }

    /// <summary>The start is refused: its reason goes to the end of the last log, which stays where it is.</summary>
    public void Refuse(string reason)
    {
        Write($"Refused to start: {reason}");
        Dispose();
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (file is null && waiting.Length > 0)
            {
                Append();
                waiting.Clear();
            }

            file?.Dispose();
        }
    }

    /// <summary>
    /// A new file, after removing whatever stood at the path, which for a link is the link alone; one that appears
    /// meanwhile is refused.
    /// </summary>
    private static FileStream Created(string path)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, 0);
    }

    private static string Why(string path, string refusal) => Directory.Exists(path) ? "it is a folder." : refusal;

    private static string Stamped(string line) =>
        FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} {line}{Environment.NewLine}");

    /// <summary>False, with the reason, when the file system refused.</summary>
    private static bool Attempt(Action action, out string reason)
    {
        try
        {
            action();
            reason = "";
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            reason = WriteFaults.Reason(failure);
            return false;
        }
    }

    private static void Keep(FileStream to, string text) => Keep(() => to.Write(Encoding.UTF8.GetBytes(text)));

    private static void Keep(TextWriter to, string text) => Keep(() => to.Write(text));

    private static void Keep(Action write)
    {
        try
        {
            write();
        }
        catch (IOException)
        {
            // A full disk or a closed terminal must not end the game.
        }
    }

    /// <summary>On the error stream as well, as the console's own output may be going nowhere.</summary>
    private void Warn(string line)
    {
        Keep(Console.Error, line + Environment.NewLine);
        Keep(Console.Out, Stamped(line));
        waiting.Append(Stamped(line));
    }

    private void Append()
    {
        try
        {
            // Only a real file is added to: a link leads out of the folder, and a pipe would wait for a reader.
            using var last = FileInPlace.Of(path) is FileInPlace.Kind.File
                ? new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)
                : Created(path);
            Keep(last, waiting.ToString());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Then the console has it alone.
        }
    }
}
