namespace Velmora.Tests.Screens;

/// <summary>The steps and readings that the tests of the cards page share.</summary>
internal static class CardsPage
{
    /// <summary>Plays twice on one save, each time from the open cards page.</summary>
    public static void PlayAndRestart(Action<Driver> play, Action<Driver> afterRestart)
    {
        using var folder = new TemporaryFolder();
        foreach (var session in new[] { play, afterRestart })
        {
            FreshGame.Play(new GameOptions { DataDirectory = folder.Path }, game =>
            {
                game.OpenCards();
                session(game);
            });
        }
    }

    public static void OpenCards(this Driver game)
    {
        game.ToMenu();
        game.Tap("CardsTab");
        game.Wait(1);
    }

    public static void TapCard(this Driver game, int id)
    {
        game.ScrollTo(Tile(id).Node);
        game.Tap(Tile(id));
    }

    public static HeroItem Tile(int id) => Page().Node.Find($"Tile{id}")!.Get<HeroItem>()!;

    public static CardSetsModel Deck() => Page().FindBelow<CardSetsModel>()!;

    public static int[] ShownDeck() => [.. Deck().Slots.Select(slot => slot.CardId)];

    public static string[] Texts(this SceneObject widget) => [.. widget.FindAllBelow<Label>().Select(label => label.Text)];

    public static HeroWindow Page() => Scene.Root.FindBelow<HeroWindow>()!;
}
