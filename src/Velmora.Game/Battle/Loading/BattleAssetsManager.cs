/*
 * Keeps a battle's templates, sprites and object pools in static lookups and hands them out by
 * asset key, card id, boss id or buff type. The getters only read, so an entry must be in place
 * before it is asked for; a missing key throws KeyNotFoundException. Damage labels, buff icons and
 * special attacks are taken from pools, and Restart rewinds the figures of those that should play
 * at once. ReleaseAllBattleAssets ends the cycle by releasing the keys, clearing the pools and
 * emptying the lookups.
 */
namespace Velmora.Game;

/// <summary>Holds everything that one battle draws and spawns, so that nothing is loaded while it runs.</summary>
public static partial class BattleAssetsManager
{
    public const string DuelSceneKey = "Battle/PvPGamePlay";
    public const string CoopSceneKey = "Battle/CoopGamePlay";

    private static readonly Dictionary<string, Template> battleAssetTemplates = [];
    private static readonly Dictionary<string, Sprite> battleAssetSprites = [];
    private static readonly Dictionary<int, Template> bossTemplates = [];
    private static readonly Dictionary<int, Template> cardTemplates = [];
    /// <summary>
    /// A buff icon is found in two steps, from buff type to asset key and from there to the pool,
    /// so several types can share one pool.
    /// </summary>
    private static readonly Dictionary<string, string> buffTypeToAsset = [];
    private static readonly Dictionary<string, ObjectPool> buffSpritePools = [];
    private static readonly Dictionary<string, ObjectPool> specialAttackPools = [];
    /// <summary>
    /// Scratch list for Restart, emptied after each use so that it holds on to no figures between
    /// calls.
    /// </summary>
    private static readonly List<Rig> figures = [];

    public static ObjectPool? DamageLabelPool { get; private set; }
    public static string battleSceneAssetKey { get; private set; } = "";
    public static Template? battleSceneTemplate { get; private set; }

    public static string GetPortalAssetKey(int battlefieldId) =>
        BattleAssetPrefix.PortalPrefix + MetaManager.BattlefieldMetas[battlefieldId].AssetKey;

    /// <summary>
    /// In Coop the side is ignored: an AssetKey of "x" gives the prefix plus "x_coop". In the other
    /// modes it gives "x_pvp_self" or "x_pvp_rival".
    /// </summary>
    public static string GetBattlefieldSpriteKey(UserBattleData.BattleMode battleMode, int battlefieldId, bool isSelf) =>
        BattleAssetPrefix.BattlefieldPrefix + MetaManager.BattlefieldMetas[battlefieldId].AssetKey
        + (battleMode == UserBattleData.BattleMode.Coop ? "_coop" : isSelf ? "_pvp_self" : "_pvp_rival");

    public static Template GetUniversalTemplate(string key) => battleAssetTemplates[key];

    public static Sprite GetUniversalSprite(string key) => battleAssetSprites[key];

    public static Template GetCardTemplate(int cardId) => cardTemplates[cardId];

    public static Template GetBossTemplate(int bossId) => bossTemplates[bossId];

    /// <summary>Null while every label is in use: their number is fixed.</summary>
    public static GameDamageLabel? GetDamageLabel() =>
        DamageLabelPool is { PoolItemCount: > 0 } pool ? pool.GetNode<GameDamageLabel>() : null;

    /// <summary>The icon of a buff type, playing from its start.</summary>
    public static Node GetBuffSprite(string buffType) => Restart(buffSpritePools[buffTypeToAsset[buffType]].GetNode());

    /// <summary>
    /// Without autoPlay the effect comes just as the pool hands it over, and starting it is up to
    /// the caller.
    /// </summary>
    public static Node GetSpecialAttack(string key, bool autoPlay)
    {
        var effect = specialAttackPools[key].GetNode();
        return autoPlay ? Restart(effect) : effect;
    }

    public static void ReleaseAllBattleAssets()
    {
        // Gathered before anything is cleared, since the lookups are the record of what to
        // release. Bosses and cards are stored by bare id, so their keys are rebuilt with the
        // prefixes that BattleTemplates registers them under.
        List<string> keys =
        [
            .. battleAssetTemplates.Keys, .. battleAssetSprites.Keys, .. bossTemplates.Keys.Select(BossKey),
            .. cardTemplates.Keys.Select(CardKey), .. specialAttackPools.Keys, .. buffSpritePools.Keys, battleSceneAssetKey,
        ];
        keys.ForEach(ResourceManager.Instance.ReleaseAll);
        // The label pool may be null here; OfType drops it.
        ObjectPool?[] pools = [DamageLabelPool, .. specialAttackPools.Values, .. buffSpritePools.Values];
        foreach (var pool in pools.OfType<ObjectPool>())
        {
            ObjectPoolManager.Instance.ClearPool(pool.Name);
        }

        DamageLabelPool = null;
        battleAssetTemplates.Clear();
        battleAssetSprites.Clear();
        bossTemplates.Clear();
        cardTemplates.Clear();
        specialAttackPools.Clear();
        buffSpritePools.Clear();
        buffTypeToAsset.Clear();
    }

    private static string BossKey(int id) => BattleAssetPrefix.BossPrefix + id;

    private static string CardKey(int id) => BattleAssetPrefix.CardPrefix + id;

    private static Node Restart(Node effect)
    {
        effect.FindAllBelow(figures).ForEach(static figure => figure.Restart());
        figures.Clear();
        return effect;
    }
}
