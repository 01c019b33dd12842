/*
 * Names the shared assets by string key, with one nested class for each kind: atlases, sprites,
 * materials and texts. Each class offers constants for picking a single asset and an All list for
 * walking the whole kind. The lists are written out by hand, so a new constant stays out of All
 * until it is added there or, for a sprite, to one of the groups that All is built from.
 */
namespace Velmora.Game;

public sealed partial class CommonAssets
{
    /// <summary>The address keys of the shared atlases, which are also their tags.</summary>
    public static class CommonAtlasAsset
    {
        /// <summary>
        /// The same string serves as key and as tag, so changing a value changes both.
        /// </summary>
        public const string CardAtlas = "CardAtlas";
        public const string BossAtlas = "BossAtlas";
        public const string RankIconAtlas = "RankIconAtlas";
        public const string ChestAtlas = "ChestAtlas";
        public const string BattlefieldAtlas = "BattlefieldAtlas";
        public const string SkillIconAtlas = "SkillIconAtlas";

        public static IReadOnlyList<string> All { get; } =
            [CardAtlas, BossAtlas, RankIconAtlas, ChestAtlas, BattlefieldAtlas, SkillIconAtlas];
    }

    /// <summary>The address keys of the shared sprites.</summary>
    public static class CommonSpriteAsset
    {
        public const string Diamond = "icon/diamond";
        public const string Coin = "icon/coin";
        public const string CardChestPiece = "icon/cardChestPiece";
        public const string Trophy = "icon/trophy";
        public const string Diamonds1 = "icon/diamonds_1";
        public const string Diamonds2 = "icon/diamonds_2";
        public const string Diamonds3 = "icon/diamonds_3";
        public const string Diamonds4 = "icon/diamonds_4";
        public const string Diamonds5 = "icon/diamonds_5";
        public const string Diamonds6 = "icon/diamonds_6";
        public const string Coins1 = "icon/coins_1";
        public const string Coins2 = "icon/coins_2";
        public const string Coins3 = "icon/coins_3";
        public const string CardQualityFrame1 = "icon/card_bg_1";
        public const string CardQualityFrame2 = "icon/card_bg_2";
        public const string CardQualityFrame3 = "icon/card_bg_3";
        public const string CardQualityFrame4 = "icon/card_bg_4";
        public const string LoadingPvP = "loading/loading_pvp";
        public const string LoadingPvE = "loading/loading_pve";
        public const string LoadingArena = "loading/loading_arena";
        public const string LoadingMirror = "loading/loading_mirror";

        /// <summary>
        /// The groups keep a fixed order, and code that picks by position relies on it: in the
        /// numbered groups below, number n sits at index n - 1, so Coins3 is CoinPiles[2].
        /// </summary>
        internal static readonly string[] Currencies = [Diamond, Coin, Trophy, CardChestPiece];
        internal static readonly string[] DiamondPiles = [Diamonds1, Diamonds2, Diamonds3, Diamonds4, Diamonds5, Diamonds6];
        internal static readonly string[] CoinPiles = [Coins1, Coins2, Coins3];
        internal static readonly string[] Frames = [CardQualityFrame1, CardQualityFrame2, CardQualityFrame3, CardQualityFrame4];

        /// <summary>
        /// Must stay below the four arrays: static initializers run from top to bottom, and
        /// spreading an array that is still null would throw. The result is a copy with 4 + 6 + 3 +
        /// 4 grouped keys and the 4 loading pictures, 21 in all.
        /// </summary>
        public static IReadOnlyList<string> All { get; } =
            [.. Currencies, .. DiamondPiles, .. CoinPiles, .. Frames, LoadingPvP, LoadingPvE, LoadingArena, LoadingMirror];
    }

    /// <summary>The address keys of the shared materials.</summary>
    public static class CommonMaterialAsset
    {
        public const string UISpriteGray = "mat/UISpriteGray";

        public static IReadOnlyList<string> All { get; } = [UISpriteGray];
    }

    /// <summary>The address keys of the shared texts.</summary>
    public static class CommonTextAsset
    {
        public const string AINamesJson = "ai-names";

        public static IReadOnlyList<string> All { get; } = [AINamesJson];
    }
}
