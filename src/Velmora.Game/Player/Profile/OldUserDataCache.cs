namespace Velmora;

/// <summary>A snapshot of the player's balances, for showing what changed since.</summary>
public sealed record OldUserDataCache(int Rank, int Coin, int Diamond, int CardPiece)
{
    public static OldUserDataCache? Instance { get; private set; }

    public int RankLevel => RankLevelMeta.GetLevel(Rank);

    public static void Take() => Instance = new(UserData.Rank, UserData.Coin, UserData.Diamond, UserData.CardPiece);

    public static void Drop() => Instance = null;
}
