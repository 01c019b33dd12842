using System.Text;

namespace Velmora.Desktop;

/// <summary>
/// Writes lines to the console and to a file of bounded size. The last run's file is kept beside it. Until the start
/// has gone through, lines wait in memory: a refused start adds them to the end of the last file instead.
/// </summary>
internal sealed class LogFile(string path) : IDisposable
{
    private const int MaxBytes = 4 << 20;

    private readonly Lock gate = new();
    private readonly StringBuilder waiting = new();
    private FileStream? file;

    /// <summary>The start went through: the last run's file moves aside, and this run's begins.</summary>
    public void Begin()
    {
        lock (gate)
        {
            if (File.Exists(path))
            {
                File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            }

            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            Keep(file, waiting.ToString());
            waiting.Clear();
        }
    }

    /// <summary>Safe on any thread.</summary>
    public void Write(string line)
    {
        var stamped = FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} {line}{Environment.NewLine}");
        lock (gate)
        {
            Keep(Console.Out, stamped);
            if (file is null)
            {
                waiting.Append(stamped);
            }
            else if (file.CanWrite && file.Position < MaxBytes)
            {
                Keep(file, stamped);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (file is null && waiting.Length > 0)
            {
                Append();
            }

            file?.Dispose();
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

    private void Append()
    {
        try
        {
            using var last = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            Keep(last, waiting.ToString());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Then the console has it alone.
        }
    }
}
