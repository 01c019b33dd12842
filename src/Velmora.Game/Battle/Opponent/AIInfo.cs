/*
 * Draws the computer side's trophies, deck, crit damage, temperament and name, and keeps them in
 * one shared instance. RefreshData does this in a fixed order: the mode decides how trophies are
 * drawn, and the trophies then feed the deck handler and, in Coop, the crit damage. Until its
 * first call the properties hold their initial values.
 */
namespace Velmora;

/// <summary>The profile of the computer side, drawn anew before every battle.</summary>
public sealed class AIInfo
{
    private const int CritDamageFluctuation = 20;
    private const int DefaultTrophyCap = 10000;
    private const string FallbackName = "Rival";

    private readonly AITrophyHandler trophyHandler = new();
    private readonly AICardDeckHandler cardDeckHandler = new();
    private string[]? aiNames;

    /// <summary>How readily the computer side uses emojis.</summary>
    public enum AIInteractType
    {
        Passive,
        Interactive,
        Active,
    }

    public static AIInfo Instance { get; } = new();

    public UserBattleData.BattleMode BattleMode { get; private set; }
    public bool IsCoopMode => BattleMode == UserBattleData.BattleMode.Coop;
    public string AIName { get; private set; } = "";
    public int AITrophy { get; private set; } = 500;

    /// <summary>The deck, card id to level, in the order of its slots.</summary>
    public Dictionary<int, int> AICards { get; private set; } = [];

    /// <summary>In percentage points. It is only shown: in battle the computer side has no bonus.</summary>
    public int AICardCritDamage { get; private set; }

    public AIInteractType AIInteraction { get; private set; } = AIInteractType.Interactive;

    /// <summary>Draws a new profile. The streak is positive after wins and negative after losses.</summary>
    public void RefreshData(
        UserBattleData.BattleMode battleMode,
        int playerRank,
        int playerCritDamage,
        int playerStreakWin,
        IReadOnlyDictionary<int, int> playerCards)
    {
        BattleMode = battleMode;
        // Must follow the assignment of BattleMode, which InitTrophy reads, and precede the deck,
        // which is drawn from AITrophy.
        InitTrophy(playerRank);
        (cardDeckHandler.AiTrophy, cardDeckHandler.PlayerCardSetData) = (AITrophy, playerCards);
        (AICards, AICardCritDamage) = battleMode switch
        {
            UserBattleData.BattleMode.PvP => (
                cardDeckHandler.GetPvpCards(playerStreakWin),
                Math.Max(0, playerCritDamage + Rng.Range(-CritDamageFluctuation, CritDamageFluctuation))),
            UserBattleData.BattleMode.Coop => (cardDeckHandler.GetCoopCards(), Math.Min(2000, (int)(AITrophy / 20000f * 2000))),
            UserBattleData.BattleMode.Random => (cardDeckHandler.GetArenaCards(), 500),
            _ => (cardDeckHandler.GetMirrorCards(), 500),
        };
        InitAICharacter();
        // Read once and kept for later battles, even when the list is empty; FallbackName then
        // steps in.
        aiNames ??= ReadNames();
        AIName = aiNames.Length > 0 ? aiNames.RandomItem() : FallbackName;

        Logs.Info("AITrophy -> ", AITrophy);
        Logs.Info("AICards -> ", StringTools.DictionaryToString(AICards));
        Logs.Info("AICardCriticDamage -> ", AICardCritDamage);
        Logs.Info("AIInteractType -> ", AIInteraction);
        Logs.Info("AIName -> ", AIName);
    }

    /// <summary>
    /// A single draw gives Passive in 50% of cases, Interactive in 40% and Active in 10%.
    /// </summary>
    public void InitAICharacter() => AIInteraction = Rng.Value switch
    {
        < 0.5f => AIInteractType.Passive,
        < 0.9f => AIInteractType.Interactive,
        _ => AIInteractType.Active,
    };

    /// <summary>
    /// Null and empty text both give an empty array.
    /// </summary>
    private static string[] ReadNames() =>
        CommonAssets.Instance.GetTextAssetText(CommonAssets.CommonTextAsset.AINamesJson) is { Length: > 0 } json
            ? JsonHelper.FromJson<string>(JsonHelper.FixJsonArray(json))
            : [];

    private void InitTrophy(int playerRank)
    {
        // The cap is the rank value of the list's last entry, or DefaultTrophyCap while the list
        // is empty. The player's own rank counts only in PvP.
        var cap = UserRemoteData.PvPRankList.LastOrDefault()?.rank ?? DefaultTrophyCap;
        AITrophy = BattleMode == UserBattleData.BattleMode.PvP
            ? trophyHandler.GetPvPTrophy(playerRank, cap)
            : trophyHandler.GetRandomTrophy(200, cap);
    }
}
