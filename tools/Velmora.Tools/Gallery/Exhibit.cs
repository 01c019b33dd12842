namespace Velmora.Tools;

/// <summary>One picture of the gallery: its name, which starts with the window's class, and how a new game gets there.</summary>
public sealed record Exhibit(string Name, Action<Driver> Show)
{
    /// <summary>One that starts from the home page, and is taken when what it shows has had time to settle.</summary>
    public static Exhibit InMenu(string name, Action<Driver> show, double settleSeconds = 1) => new(name, game =>
    {
        game.ToMenu();
        show(game);
        game.Wait(settleSeconds);
    });
}
