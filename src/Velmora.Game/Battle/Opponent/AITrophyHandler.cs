namespace Velmora;

/// <summary>Draws the trophies of the computer side.</summary>
public sealed class AITrophyHandler
{
    private readonly float pvpTrophyFluctCoe = 0.3f;

    /// <summary>Close to the player's own, but never none and never enough for the leaderboard.</summary>
    public int GetPvPTrophy(int playerTrophy, int rank10Trophy)
    {
        var spread = playerTrophy * pvpTrophyFluctCoe;
        var trophies = (int)MathF.Round(Rng.Range(playerTrophy - spread, playerTrophy + spread));
        trophies = trophies > 0 ? trophies : Rng.Range(20, 100);
        return trophies < rank10Trophy ? trophies : (int)MathF.Round(rank10Trophy * Rng.Range(0.8f, 1));
    }

    public int GetRandomTrophy(int minTrophy, int maxTrophy) =>
        Rng.Range(Math.Min(minTrophy, maxTrophy), Math.Max(minTrophy, maxTrophy));
}
