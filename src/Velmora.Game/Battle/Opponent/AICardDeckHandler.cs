namespace Velmora;

/// <summary>Draws the deck of the computer side, and the levels of its cards.</summary>
public sealed partial class AICardDeckHandler
{
    private const int ArenaLevel = 7;
    private const int MaxLevel = 15;

    public int AiTrophy { get; set; }
    public IReadOnlyDictionary<int, int> PlayerCardSetData { get; set; } = new Dictionary<int, int>();

    public static int GetAIArenaCardLevel(int cardID) => ArenaLevel;

    public static int GetAIMirrorCardLevel(int cardID) => ArenaLevel;

    public static Dictionary<int, int> CombineArenaCards(List<int> deck) => deck.ToDictionary(id => id, GetAIArenaCardLevel);

    public static Dictionary<int, int> CombineMirrorCards(List<int> deck) => deck.ToDictionary(id => id, GetAIMirrorCardLevel);

    public Dictionary<int, int> CombinePvpCards(List<int> deck) => deck.ToDictionary(id => id, GetAIPvpCardLevel);

    public Dictionary<int, int> CombineCoopCards(List<int> deck) => deck.ToDictionary(id => id, GetAICoopCardLevel);

    public Dictionary<int, int> GetPvpCards(int playerStreak) => CombinePvpCards(GetPvPCardDeck(playerStreak));

    public Dictionary<int, int> GetCoopCards() => CombineCoopCards(GetCoopCardDeck());

    public Dictionary<int, int> GetArenaCards() => CombineArenaCards(GetArenaCardDeck());

    public Dictionary<int, int> GetMirrorCards() => CombineMirrorCards(GetMirrorCardDeck());

    /// <summary>The more trophies and the longer the player's run of wins, the better the deck.</summary>
    public List<int> GetPvPCardDeck(int playerStreak) => (AiTrophy, playerStreak) switch
    {
        ( <= 200, <= 2) or ( <= 500, <= -3) => SetEasyDeck(),
        ( <= 200, _) or ( <= 500, <= 3) or ( <= 1000, <= -3) => SetHard0Deck(),
        ( <= 500, <= 6) or ( <= 1000, <= 3) or ( <= 3000, <= -3) => SetHard1Deck(),
        ( <= 500, _) or ( <= 1000, <= 6) or ( <= 3000, <= 3) or (_, <= -3) => SetHard2Deck(),
        ( <= 1000, _) or ( <= 3000, <= 6) or (_, <= 3) => SetHard3Deck(),
        _ => SetHard4Deck(),
    };

    public List<int> GetCoopCardDeck() => AiTrophy switch
    {
        <= 200 => SetHard0Deck(),
        <= 1000 => SetHard1Deck(),
        <= 3000 => SetHard2Deck(),
        <= 6000 => SetHard3Deck(),
        _ => SetHard4Deck(),
    };

    public List<int> GetArenaCardDeck() => Rng.Value switch
    {
        <= 0.2f => SetHard1Deck(),
        <= 0.5f => SetHard2Deck(),
        <= 0.9f => SetHard3Deck(),
        _ => SetHard4Deck(),
    };

    public List<int> GetMirrorCardDeck() => SetMirrorDeck();

    /// <summary>Within the levels of the player's cards of the same rarity, if the player has any.</summary>
    public int GetAIPvpCardLevel(int cardID)
    {
        var levels = PlayerCardSetData.Where(card => card.Key / 100 == cardID / 100).Select(card => card.Value).ToList();
        return levels.Count > 0 ? Rng.Range(levels.Min(), levels.Max() + 1) : GetAICoopCardLevel(cardID);
    }

    /// <summary>By trophies, but not below the level at which a card of that rarity starts.</summary>
    public int GetAICoopCardLevel(int cardID) =>
        Math.Clamp((int)MathF.Round(AiTrophy / 20000f * MaxLevel), 2 * (cardID / 100) - 1, MaxLevel);
}
