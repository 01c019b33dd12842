/*
 * Looks up shared sprites, materials and texts in caches that the loading half of the class fills.
 * Pictures come either from an atlas, by a sprite name built from an id, or from the single
 * sprites, by address key. Both ways end in null when something is missing, so callers must be
 * ready for a missing picture at any time before or after the preload.
 */
namespace Velmora.Game;

/// <summary>The pictures and texts that many screens share. The getters never load; what failed to load reads as null.</summary>
public sealed partial class CommonAssets : Singleton<CommonAssets>
{
    private readonly Dictionary<string, Atlas> atlasCache = [];
    private readonly Dictionary<string, Sprite> spriteCache = [];
    private readonly Dictionary<string, Material> materialCache = [];
    private readonly Dictionary<string, TextAsset> textAssetCache = [];

    /// <summary>A card's portrait; a <paramref name="transformId"/> above 0 picks one of its further forms.</summary>
    public Sprite? GetCardIcon(int cardId, int transformId = 0) =>
        FromAtlas(CommonAtlasAsset.CardAtlas, transformId > 0 ? $"{cardId}_t_{transformId}" : $"{cardId}");

    /// <summary>
    /// The sprite name is the bare id, so boss 3 is the sprite "3" of its atlas.
    /// </summary>
    public Sprite? GetBossIcon(int bossId) => FromAtlas(CommonAtlasAsset.BossAtlas, $"{bossId}");

    public Sprite? GetRankIcon(int rankLevel) => FromAtlas(CommonAtlasAsset.RankIconAtlas, $"{rankLevel}");

    /// <summary>
    /// An open chest has its own sprite: the name "gold" with open set looks up "gold_open".
    /// </summary>
    public Sprite? GetChestIcon(string name, bool open = false) =>
        FromAtlas(CommonAtlasAsset.ChestAtlas, open ? name + "_open" : name);

    public Sprite? GetBattlefieldIcon(string name) => FromAtlas(CommonAtlasAsset.BattlefieldAtlas, name);

    public Sprite? GetSkillIcon(string name) => FromAtlas(CommonAtlasAsset.SkillIconAtlas, name);

    public Sprite? GetIcon(string key) => spriteCache.GetValueOrDefault(key);

    public Sprite? GetCurrencyIcon(CurrencyType type) => GetCurrencyIcon((int)type);

    public Sprite? GetCurrencyIcon(int type) => FromSeries(CommonSpriteAsset.Currencies, type);

    public Sprite? GetDiamondsIconViaSerialId(int serialId) => FromSeries(CommonSpriteAsset.DiamondPiles, serialId);

    public Sprite? GetCoinsIconViaSerialId(int serialId) => FromSeries(CommonSpriteAsset.CoinPiles, serialId);

    public Sprite? GetCardQualityFrameViaRare(int rare) => FromSeries(CommonSpriteAsset.Frames, rare);

    /// <summary>
    /// A mode without a case of its own, including any added later, gets the PvP picture.
    /// </summary>
    public Sprite? GetLoadingSprite(UserBattleData.BattleMode mode) => GetIcon(mode switch
    {
        UserBattleData.BattleMode.Coop => CommonSpriteAsset.LoadingPvE,
        UserBattleData.BattleMode.Random => CommonSpriteAsset.LoadingArena,
        UserBattleData.BattleMode.Mirror => CommonSpriteAsset.LoadingMirror,
        _ => CommonSpriteAsset.LoadingPvP,
    });

    public Material? GetMaterial(string key) => materialCache.GetValueOrDefault(key);

    /// <summary>
    /// Unlike the picture getters this never gives null: a text that is not loaded reads as an
    /// empty string.
    /// </summary>
    public string GetTextAssetText(string key) => textAssetCache.GetValueOrDefault(key)?.Text ?? "";

    private Sprite? FromAtlas(string key, string name) => atlasCache.GetValueOrDefault(key)?.GetSprite(name);

    /// <summary>
    /// Numbers start at 1 while the array starts at 0: number 1 reads keys[0], and 0 becomes index
    /// -1, which is rejected and gives null.
    /// </summary>
    private Sprite? FromSeries(string[] keys, int number) => keys.IsValidIndex(number - 1) ? GetIcon(keys[number - 1]) : null;
}
