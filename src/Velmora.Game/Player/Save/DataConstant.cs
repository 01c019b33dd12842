namespace Velmora.Game;

/// <summary>What a new player starts with, and where the save document is stored.</summary>
public static class DataConstant
{
    public const string SaveKey = "Rljwkap_Cbnm_Ucmx_Ibms_Hoe";
    public const int InitialCardChestPieces = 39;
    public const int DefaultBattlefieldId = 2001;

    private static readonly int[] StarterCards = [101, 102, 103, 104, 105];

    public static IReadOnlyDictionary<int, int> DefaultCardLevelData { get; } = StarterCards.ToDictionary(id => id, _ => 1);

    public static IReadOnlyList<IReadOnlyList<int>> DefaultCardSets { get; } = [StarterCards, StarterCards, StarterCards];
}
