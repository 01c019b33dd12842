/*
 * Gives the names of the menu and battle windows as compile-time constants.
 */
namespace Velmora.Game;

/// <summary>The two main windows.</summary>
public static class WindowAsset
{
    public const string MainMenuWindow = "MainMenuWindow";
    public const string BattleMainWindow = "BattleMainWindow";
}
