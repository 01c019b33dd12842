namespace Velmora.Tests.Screens;

/// <summary>A device that keeps what the game stores, so that every play after the first is a restart.</summary>
internal sealed class Device : IDisposable
{
    private readonly TemporaryFolder folder = new();

    /// <summary>The data folder, for damage done while the game is not running.</summary>
    public string Folder => folder.Path;

    public void Play(Action<Driver> play) => Play(new GameOptions(), play);

    public void Play(GameOptions options, Action<Driver> play) =>
        FreshGame.Play(options with { DataDirectory = folder.Path }, play);

    public void Dispose() => folder.Dispose();
}
