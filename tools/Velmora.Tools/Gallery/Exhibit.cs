namespace Velmora.Tools;

/// <summary>One picture of the gallery: its name, which starts with the window's class, and how a new game gets there.</summary>
public sealed record Exhibit(string Name, Action<Driver> Show)
{
    /// <summary>How its game starts, new for each picture.</summary>
    public Func<GameOptions> Options { get; init; } = () => new GameOptions();

    /// <summary>One that starts from the home page, and is taken when what it shows has had time to settle.</summary>
    public static Exhibit InMenu(string name, Action<Driver> show, double settleSeconds = 1) => new(name, game =>
    {
        game.ToMenu();
        show(game);
        game.Wait(settleSeconds);
    });

    /// <summary>The same window once the disk has filled up under it, with the notice of the fault over it.</summary>
    public Exhibit OnAFullDisk() => this with
    {
        Name = $"{Name}-fullDisk",
        Options = () => new GameOptions { Disk = new FaultyDisk() },
        Show = game =>
        {
            Show(game);
            ((FaultyDisk)game.Host.Disk).Failing = WriteFault.NoSpace;
            App.Preferences.Probe();
            game.Wait(0.5);
        },
    };
}
