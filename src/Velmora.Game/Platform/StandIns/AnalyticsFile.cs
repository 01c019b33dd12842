namespace Velmora.Game;

/// <summary>Keeps analytics events as JSON lines. A full file replaces the one before it, so at most two are kept.</summary>
internal sealed class AnalyticsFile(string folder)
{
    public const int MaxBytes = 256 * 1024;

    private const string FileName = "analytics.jsonl";

    private readonly string path = Path.Combine(folder, FileName);

    public static string[] FilesIn(string folder) => [Path.Combine(folder, FileName), OlderOf(Path.Combine(folder, FileName))];

    public void Append(string name, float value, Dictionary<string, object> parameters)
    {
        var line = WireJson.Write(new { time = (long)TimeUtil.GetCurrentSeconds(), name, value, parameters });
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: >= MaxBytes })
            {
                File.Move(path, OlderOf(path), overwrite: true);
            }

            File.AppendAllText(path, line + "\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Named by the file, as the system's wording for a refused move names the new name.
            Logs.Error("Analytics event not stored", path, WriteFaults.Reason(failure));
        }
    }

    private static string OlderOf(string path) => Path.ChangeExtension(path, "old.jsonl");
}
