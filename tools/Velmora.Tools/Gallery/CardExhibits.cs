/*
 * Shows the cards page and its dialogs over a fixed collection. OnPage writes coins and cards into
 * the user data, opens the page and then runs the exhibit's own steps, which are either a row of
 * taps or direct calls.
 */
namespace Velmora.Tools;

/// <summary>The cards page and the card dialogs, for a player who has been collecting for a while.</summary>
internal static class CardExhibits
{
    /// <summary>
    /// The taps select this card, and the level-up exhibit needs its entry in the list below to
    /// allow an upgrade.
    /// </summary>
    private const int Upgradable = 201;
    private const int Legend = 411;

    public static IEnumerable<Exhibit> All =>
    [
        OnPage("HeroWindow"),
        OnPage("HeroWindow-selected", $"Tile{Upgradable}"),
        OnPage("HeroWindow-critical", "CritInfo"),
        OnPage("HeroWindow-replace", $"Tile{Upgradable}", "Use"),
        OnPage("HeroWindow-battlefields", "BattlefieldsHalf"),
        OnPage("HeroWindow-missing", game => game.ScrollTo(Scene.Root.Find("Tile106")!)),
        OnPage("HeroInfoDialog", $"Tile{Upgradable}", "Info"),
        OnPage("HeroInfoDialog-missing", _ => HeroInfoDialog.Show(new CardInfo(414, 7, 0), hasCard: false)),
        OnPage("HeroInfoDialog-powerUp", _ =>
            HeroInfoDialog.Show(CardInfo.OfPlayer(Legend), hasCard: true)?.OnPowerUpPointerDown()),
        OnPage("CardLevelUpDialog", $"Tile{Upgradable}", "Info", "Upgrade"),
        OnPage("CardRewardDialog", _ => UIHelper.ClaimCards(303, 5, showDialog: true)),
        OnPage("CardRewardDialog-legend", _ => UIHelper.ClaimCards(Legend, 1, showDialog: true)),
    ];

    /// <summary>
    /// The taps run in order, each on what the one before has opened: tile, then Info, then
    /// Upgrade.
    /// </summary>
    private static Exhibit OnPage(string name, params string[] taps) => OnPage(name, game => Array.ForEach(taps, game.Tap));

    private static Exhibit OnPage(string name, Action<Driver> show) => Exhibit.InMenu(name, game =>
    {
        // The data is written before the tab is tapped, so that the page opens with it.
        UserData.Coin = 2400;
        CardInfo[] cards =
            [new(101, 4, 7), new(102, 3, 26), new(Upgradable, 4, 12), new(204, 3, 1), new(301, 15, 3), new(Legend, 7, 1)];
        // Cards 106 and 414 are not in the list, and the exhibits of missing cards count on the
        // player not having them.
        Array.ForEach(cards, card => UserCardData.SetCardPiecesLevel(card.Id, card.Pieces, card.Level));
        game.Tap("CardsTab");
        game.Wait(1);
        show(game);
    });
}
