namespace Velmora.Tools;

/// <summary>Every window of the game, each in a realistic state.</summary>
public static class Exhibits
{
    /// <summary>Windows that are also shown under the notice of a full disk: the home page, dialogs with a title and a close
    /// button, and the results, whose titles stand nearest the screen's top edge.</summary>
    private static readonly string[] UnderTheNotice =
        ["HomeWindow", "BattleMainWindow-duel", "BattleMainWindow-wave", "HeroInfoDialog", "LoginRewardDialog", "BattleResultDialog-win", "BattleResultDialog-coop"];

    public static IEnumerable<Exhibit> All =>
    [
        .. Windows,
        .. Windows.Where(exhibit => UnderTheNotice.Contains(exhibit.Name)).Select(exhibit => exhibit.OnAFullDisk()),
    ];

    private static IEnumerable<Exhibit> Windows =>
    [
        .. CommonExhibits.All,
        .. BattleScreenExhibits.All,
        .. MenuExhibits.All,
        .. CardExhibits.All,
        .. ShopExhibits.All,
        .. EventExhibits.All,
        .. HomeExhibits.All,
        .. PlatformExhibits.All,
    ];
}
