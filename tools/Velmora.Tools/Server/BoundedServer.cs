using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>
/// The standalone server over a folder of its own, started with a settings file that grants an address only so many
/// logins in ten minutes, and each login beyond them refused and logged.
/// </summary>
internal sealed class BoundedServer : IDisposable
{
    private const string LoginRefusal = "Refused POST /User/login/2001";

    private readonly TemporaryFolder folder = new();
    private readonly ServerProcess program;

    public BoundedServer(int logins)
    {
        var settings = Path.Combine(folder.Path, "settings.json");
        File.WriteAllText(settings, $$"""{ "Limits": { "Accounts": { "Calls": {{logins}}, "Window": "00:10:00" } } }""");
        program = new ServerProcess(Path.Combine(folder.Path, "data"), port: 0, settingsFile: settings);
    }

    public string Url => program.Url;

    /// <summary>The logins refused so far, once the log has had a moment to catch up with the calls.</summary>
    public int RefusedLogins
    {
        get
        {
            Thread.Sleep(300);
            return program.CountLogged(LoginRefusal);
        }
    }

    /// <summary>Until the log holds that many refused logins, for at most the patience of real time.</summary>
    public bool AwaitRefusedLogins(int count, double patienceSeconds = 10)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < patienceSeconds; Thread.Sleep(50))
        {
            if (program.CountLogged(LoginRefusal) >= count)
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        program.Dispose();
        folder.Dispose();
    }
}
