namespace Velmora.Game;

/// <summary>The rows of a leaderboard.</summary>
public sealed record RankListData(RankInfoData?[]? rank);
