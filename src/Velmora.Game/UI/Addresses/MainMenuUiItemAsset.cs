namespace Velmora.Game;

/// <summary>List items that are held while the main menu lives.</summary>
public static class MainMenuUiItemAsset
{
    public const string HeroItem = "Hero/CardItem";
    public const string BattlefieldItem = "Hero/BattlefieldItem";

    public static IReadOnlyList<string> All { get; } = [HeroItem, BattlefieldItem];
}
