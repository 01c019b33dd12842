using System.Text;

namespace Velmora.Desktop;

/// <summary>Writes lines to the console and to a file of bounded size. The last run's file is kept beside it.</summary>
internal sealed class LogFile : IDisposable
{
    private const int MaxBytes = 4 << 20;

    private readonly Lock gate = new();
    private readonly FileStream file;

    public LogFile(string path)
    {
        if (File.Exists(path))
        {
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        }

        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    /// <summary>Safe on any thread.</summary>
    public void Write(string line)
    {
        var stamped = FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} {line}{Environment.NewLine}");
        lock (gate)
        {
            try
            {
                Console.Write(stamped);
                if (file.CanWrite && file.Position < MaxBytes)
                {
                    file.Write(Encoding.UTF8.GetBytes(stamped));
                }
            }
            catch (IOException)
            {
                // A full disk or a closed terminal must not end the game.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file.Dispose();
        }
    }
}
