namespace Velmora.Game;

/// <summary>One leaderboard row: its score and its packed entry.</summary>
public sealed record RankInfoData(int score, string? pld);
