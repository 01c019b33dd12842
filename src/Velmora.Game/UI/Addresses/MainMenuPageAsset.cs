namespace Velmora.Game;

/// <summary>The pages of the main menu.</summary>
public static class MainMenuPageAsset
{
    public const string Shop = "Page/ShopWindow";
    public const string Cards = "Page/HeroWindow";
    public const string Home = "Page/HomeWindow";
    public const string Events = "Page/EventWindow";
    public const string Team = "Page/TeamWindow";

    /// <summary>In the order of the tabs.</summary>
    public static IReadOnlyList<string> All { get; } = [Shop, Cards, Home, Events, Team];
}
