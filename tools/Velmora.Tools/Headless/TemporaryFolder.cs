namespace Velmora.Tools;

/// <summary>A new, empty folder that is removed with all it holds.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("velmora-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
