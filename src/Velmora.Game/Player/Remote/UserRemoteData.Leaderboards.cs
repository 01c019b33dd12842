/*
 * Fetches and uploads the PvP and Co-op leaderboards and keeps the last fetched list of each. The
 * update methods call GetRankList with the current login token, which unpacks the rows, and then
 * replace the cached list. The push methods share PushRankData, which packs the entry and hands it
 * to Upload, so a refused game token can lead to a fresh login and one resend.
 */
using System.Text.Json;

namespace Velmora;

public static partial class UserRemoteData
{
    private static bool isFetchingPvPRankList;
    private static bool isFetchingCoopRankList;

    public static List<RankInfo> PvPRankList { get; private set; } = [];

    public static List<CoopRankInfo> CoopRankList { get; private set; } = [];

    public static Task<List<RankInfo>> GetPvPRankList(string? token) =>
        GetRankList<RankInfo>(HttpApi.GetPvPRankData, token, row => row.cardSet is not null);

    /// <summary>
    /// The pattern also rejects an entry whose user1 or user2 is itself null.
    /// </summary>
    public static Task<List<CoopRankInfo>> GetCoopRankList(string? token) =>
        GetRankList<CoopRankInfo>(
            HttpApi.GetCoopRankData, token, row => row is { user1.cardSet: not null, user2.cardSet: not null });

    public static Task<bool> PushPvPRankData(string? token, RankInfo rankData) =>
        PushRankData(HttpApi.UpdatePvPRankData, token, "PvP", rankData.rank, rankData);

    public static Task<bool> PushCoopRankData(string? token, CoopRankInfo rankData) =>
        PushRankData(HttpApi.UpdateCoopRankData, token, "Coop", rankData.wave, rankData);

    /// <summary>
    /// A call made while a fetch is running returns at once, so its caller may still see the old
    /// list. Without a token or a reply, the list becomes empty.
    /// </summary>
    public static async Task UpdatePvPRankList()
    {
        if (!isFetchingPvPRankList)
        {
            isFetchingPvPRankList = true;
            PvPRankList = await GetPvPRankList(LoginToken);
            isFetchingPvPRankList = false;
        }
    }

    public static async Task UpdateCoopRankList()
    {
        if (!isFetchingCoopRankList)
        {
            isFetchingCoopRankList = true;
            CoopRankList = await GetCoopRankList(LoginToken);
            isFetchingCoopRankList = false;
        }
    }

    private static async Task<List<T>> GetRankList<T>(string path, string? token, Func<T, bool> isComplete)
    {
        List<T> entries = [];
        RankListData? reply = string.IsNullOrEmpty(token) ? null : await Get<RankListData>(path, token);
        foreach (RankInfoData? row in reply?.rank ?? [])
        {
            try
            {
                T entry = WireJson.Read<T>(EncryptCode.Decompress(row?.pld ?? ""));
                // Reading can leave cardSet null when the JSON lacks it, despite the declared
                // type.
                if (isComplete(entry))
                {
                    entries.Add(entry);
                }
            }
            catch (Exception failure) when (failure is FormatException or InvalidDataException or JsonException)
            {
                // An unreadable row is skipped and the remaining rows are still read.
                Logs.Warning(failure.Message);
            }
        }

        return entries;
    }

    private static async Task<bool> PushRankData<T>(string path, string? token, string board, int score, T entry)
    {
        if (string.IsNullOrEmpty(token))
        {
            return false;
        }

        Logs.Info($"Push {board} Rank Data");
        // The score is sent in its own field as well as inside the packed entry: trophies for PvP,
        // the wave for Co-op.
        return await Upload(path, token, ("score", StoredText.Of(score)), ("pld", EncryptCode.Compress(WireJson.Write(entry))));
    }

    /// <summary>A player on a leaderboard: name, trophies, and the deck as "id:level," for each card.</summary>
    public sealed record RankInfo(string name, int rank, string cardSet);

    /// <summary>A Co-op leaderboard entry: the wave reached by the player and the partner.</summary>
    public sealed record CoopRankInfo(int wave, RankInfo user1, RankInfo user2);
}
