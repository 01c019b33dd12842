namespace Velmora.Tools;

/// <summary>Every window of the game, each in a realistic state.</summary>
public static class Exhibits
{
    public static IEnumerable<Exhibit> All =>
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
