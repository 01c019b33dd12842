/*
 * Pushes ten PvP and ten Co-op entries, one after another, logging in with a newly requested user
 * id for each. Names come from the fake user table and decks from random cards.
 */
namespace Velmora;

// Developer aids that fill the leaderboards of an empty server with made-up players.
public static partial class UserBattleData
{
    public const int PvPMaxFetchCount = 10;
    public const int CoopMaxFetchCount = 10;

    private const int FakeCardLevel = 7;

    public static async Task PushFakePvPLeaderboard()
    {
        for (var i = 1; i <= PvPMaxFetchCount; i++)
        {
            // Trophies fall from 509 for the first player to 500 for the tenth.
            await UserRemoteData.PushPvPRankData(await LogInNewAccount(), FakePlayer(i, 510 - i));
        }
    }

    public static async Task PushFakeCoopLeaderboard()
    {
        for (var i = 1; i <= CoopMaxFetchCount; i++)
        {
            // Pairs player 1 with 10, 2 with 9 and so on; as the two numbers add up to 11, no
            // player is paired with itself.
            var entry = new UserRemoteData.CoopRankInfo(i + 21, FakePlayer(i, 500), FakePlayer(CoopMaxFetchCount + 1 - i, 500));
            await UserRemoteData.PushCoopRankData(await LogInNewAccount(), entry);
        }
    }

    private static async Task<string> LogInNewAccount() => await UserRemoteData.Login(await UserRemoteData.GetUId());

    private static UserRemoteData.RankInfo FakePlayer(int fakeUserId, int trophies)
    {
        var cards = CardBaseMeta.RandomCards(new int[ArenaDeckSize]);
        // ToDictionary throws on a repeated key, so the drawn card ids must be distinct.
        var deck = StringTools.DictionaryToString(cards.ToDictionary(id => id, _ => FakeCardLevel));
        return new(MetaManager.fakeUserMetas[fakeUserId].name, trophies, deck);
    }
}
