/*
 * Loads what a battle needs and files it in the tables and pools that the rest of the class reads.
 * LoadAllBattleAssets gathers the keys from both decks, the boss list, the mode and the
 * battlefield, then starts one load for each. Every load goes through Load, which registers the
 * asset, updates the shared static counters and raises the progress event; the completion event
 * follows once they have all finished.
 */
namespace Velmora.Game;

public static partial class BattleAssetsManager
{
    private const int DamageLabelCount = 100;
    private const int EffectCount = 10;

    /// <summary>Raised after each load with the share that has succeeded.</summary>
    public static event Action<float>? LoadResourcesProgressEvent;

    /// <summary>Raised once, with whether every load succeeded.</summary>
    public static event Action<bool>? LoadResourcesCompleteEvent;

    public static int LoadResCount { get; private set; }
    public static int LoadResOkCount { get; private set; }
    public static int LoadResErrorCount { get; private set; }
    /// <summary>
    /// Only successes count, so with 1 failure in 40 loads it ends at 39 / 40 = 0.975 and never
    /// reaches 1. The cast keeps the division from dropping to a whole number.
    /// </summary>
    public static float LoadProgress => LoadResCount > 0 ? (float)LoadResOkCount / LoadResCount : 0;

    /// <summary>Loads a battle between the two decks on the blackboard. A failed load is counted, not thrown.</summary>
    public static async Task LoadAllBattleAssets(UserBattleData.BattleMode battleMode, int battleFieldId)
    {
        // Union drops a card that both decks hold: 1, 2, 3 and 3, 4 give 1, 2, 3, 4.
        var cardIds = Deck(DataCache.Keys.SelfBattleCards).Union(Deck(DataCache.Keys.RivalBattleCards)).ToList();
        var declared = cardIds.Select(id => CardModel.GetType(id).Effects)
            .Concat(BossModel.BossList.Values.Select(boss => boss.Effects)).ToList();
        var effects = declared.SelectMany(behaviour => behaviour.AttackEffects);
        // Made a list because it is read twice, here for the map from buff type to key and below
        // for the loads. When two icons share a buff type, the later one's key stays in the map.
        var icons = declared.SelectMany(behaviour => behaviour.BuffIcons).ToList();
        icons.ForEach(icon => buffTypeToAsset[icon.BuffType] = icon.Key);
        string[] backgrounds =
            [GetBattlefieldSpriteKey(battleMode, battleFieldId, true), GetBattlefieldSpriteKey(battleMode, battleFieldId, false)];
        battleSceneAssetKey = battleMode == UserBattleData.BattleMode.Coop ? CoopSceneKey : DuelSceneKey;

        // A cached asset reports at once, so the loads are counted before the first one starts.
        List<Func<Task>> loads =
        [
            .. Each(BattleAsset.All.Append(GetPortalAssetKey(battleFieldId)), LoadUniversalBattleTemplate),
            .. Each(backgrounds, LoadUniversalBattleSprite),
            .. Each(BossModel.BossList.Keys, LoadBossTemplate),
            .. Each(cardIds, LoadCardTemplate),
            .. Each(effects, key => LoadEffectTemplateWithPool(key, specialAttackPools)),
            .. Each(icons.Select(icon => icon.Key), key => LoadEffectTemplateWithPool(key, buffSpritePools)),
            () => LoadBattleScene(battleSceneAssetKey),
        ];
        (LoadResCount, LoadResOkCount, LoadResErrorCount) = (loads.Count, 0, 0);
        // Starts the loads in list order without waiting for one before the next, so they may
        // finish in any order.
        await Task.WhenAll(loads.ConvertAll(load => load()));
        OnAllResourcesLoadCompleted();
    }

    private static IEnumerable<int> Deck(string key) => DataCache.Get<Dictionary<int, int>>(key, []).Keys;

    /// <summary>
    /// Removes repeats within one group and wraps each item in a function, so that building the
    /// list starts nothing.
    /// </summary>
    private static IEnumerable<Func<Task>> Each<T>(IEnumerable<T> items, Func<T, Task> load) =>
        items.Distinct().Select(item => new Func<Task>(() => load(item)));

    private static Task LoadUniversalBattleTemplate(string key) =>
        Load<Template>(key, "Load Universal Battle Template Failed", template =>
        {
            battleAssetTemplates[key] = template;
            if (key == BattleAsset.DamageLabelTemplate)
            {
                // A pool that is already held is kept, and the manager is not asked again.
                DamageLabelPool ??= ObjectPoolManager.Instance.CreateOrGetPool(key, template, DamageLabelCount);
            }
        });

    private static Task LoadUniversalBattleSprite(string key) =>
        Load<Sprite>(key, "Load Battle Sprite Failed", sprite => battleAssetSprites[key] = sprite);

    private static Task LoadBossTemplate(int id) =>
        Load<Template>(BossKey(id), "Load Boss Template Failed", template => bossTemplates[id] = template);

    private static Task LoadCardTemplate(int id) =>
        Load<Template>(CardKey(id), "Load Card Template Failed", template => cardTemplates[id] = template);

    private static Task LoadEffectTemplateWithPool(string key, Dictionary<string, ObjectPool> pools) =>
        Load<Template>(key, "Load Battle Effect Template Failed", template =>
            pools[key] = ObjectPoolManager.Instance.CreateOrGetPool(key, template, EffectCount));

    private static Task LoadBattleScene(string key) =>
        Load<Template>(key, "Load Battle Scene Failed", template => battleSceneTemplate = template);

    private static async Task Load<T>(string key, string failure, Action<T> register)
        where T : class
    {
        var asset = await ResourceManager.Instance.LoadAssetAsync<T>(key);
        if (asset is null)
        {
            Logs.Error(failure, key);
        }
        else
        {
            register(asset);
        }

        // Comes after register, so a progress listener already finds the new asset in its table. A
        // null asset is counted too, which keeps successes and errors adding up to the total.
        OnResourceLoadCompleted(asset is not null);
    }

    private static void OnResourceLoadCompleted(bool ok)
    {
        LoadResOkCount += ok ? 1 : 0;
        LoadResErrorCount += ok ? 0 : 1;
        LoadResourcesProgressEvent?.Invoke(LoadProgress);
    }

    private static void OnAllResourcesLoadCompleted()
    {
        if (LoadResErrorCount != 0)
        {
            Logs.Error("Battle Resources Load Error");
        }

        LoadResourcesCompleteEvent?.Invoke(LoadResErrorCount == 0);
    }
}
