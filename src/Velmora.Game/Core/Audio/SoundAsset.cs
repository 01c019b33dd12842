/*
 * Names each clip once for the code that registers, loads and plays it. SharedAssets registers the
 * keys in All and AudioManager caches the clips under them, so a new constant must also be added
 * to All, or AudioManager will find no clip for it and play nothing.
 */
namespace Velmora.Game;

/// <summary>The address keys of the music and the sounds.</summary>
public static class SoundAsset
{
    public const string MenuBgm = "bgm/bg_home";
    public const string BattleBgm = "bgm/bg_battle";
    public const string ArenaChooseCardBgm = "bgm/bg_random_card";
    public const string Button = "fx/button";
    public const string Coin = "fx/coin";
    public const string Diamond = "fx/gem";
    public const string Spin = "fx/spin";
    public const string Hit = "fx/hit";
    public const string Win = "fx/win";
    public const string Lose = "fx/lose";
    public const string Merge = "fx/merge";
    public const string LoseHp = "fx/loseHP";
    public const string GainCard = "fx/gainCard";

    /// <summary>The clips that are loaded at start-up.</summary>
    public static IReadOnlyList<string> All { get; } =
        [MenuBgm, BattleBgm, ArenaChooseCardBgm, Button, Coin, Diamond, Spin, Hit, Win, Lose, Merge, LoseHp, GainCard];
}
