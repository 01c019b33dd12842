/*
 * Each update path is defined as its get path, so changing one moves both, and the two calls have
 * to differ in something other than the path.
 */
namespace Velmora.Game;

/// <summary>The paths of the game server's calls.</summary>
public static class HttpApi
{
    public const string GetUId = "/User/uid";
    public const string Login = "/User/login/2001";
    public const string BindAccount = "/User/switch/2001";
    public const string GetPlayerData = "/Player/data/2001";
    public const string UpdatePlayerData = GetPlayerData;
    public const string GetPvPRankData = "/Player/rank/2001/pvp";
    public const string UpdatePvPRankData = GetPvPRankData;
    public const string GetCoopRankData = "/Player/rank/2001/coop";
    public const string UpdateCoopRankData = GetCoopRankData;
}
