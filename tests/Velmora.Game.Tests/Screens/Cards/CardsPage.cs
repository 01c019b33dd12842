namespace Velmora.Tests.Screens.Cards;

/// <summary>The steps and readings that the tests of the cards page share.</summary>
internal static class CardsPage
{
    /// <summary>Plays twice on one save, each time from the open cards page.</summary>
    public static void PlayAndRestart(Action<Driver> play, Action<Driver> afterRestart)
    {
        using var device = new Device();
        foreach (var visit in new[] { play, afterRestart })
        {
            device.Play(game =>
            {
                game.OpenCards();
                visit(game);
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

    public static HeroWindow Page() => Scene.Root.FindBelow<HeroWindow>()!;
}
