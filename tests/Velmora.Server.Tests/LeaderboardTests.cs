/*
 * Submits scores over the server's own paths and reads the boards back, to hold it to one row a
 * player, the best score, and to ten rows in falling order.
 */
namespace Velmora.Server.Tests;

public sealed class LeaderboardTests : ServerTest
{
    [Fact]
    public async Task APlayerHasOneRowOnEachBoardItsBest()
    {
        var token = await NewPlayerAsync();

        await SubmitAsync(PvpPath, token, 100, "first");
        await SubmitAsync(PvpPath, token, 300, "be+st");
        await SubmitAsync(PvpPath, token, 200, "worse");
        // An equal score still takes the newer name: 7 is sent twice, and the row carries the
        // second name.
        await SubmitAsync(CoopPath, token, 7, "old name");
        await SubmitAsync(CoopPath, token, 7, "new name");

        Assert.Equal([(300, "be+st")], await BoardAsync(PvpPath, token));
        Assert.Equal([(7, "new name")], await BoardAsync(CoopPath, token));
    }

    [Fact]
    public async Task ABoardShowsTheTenHighestBestFirst()
    {
        // Each score needs a new player, since one token would keep a single row. Of the twelve, 2
        // and 1 fall off.
        foreach (var score in new[] { 5, 12, 1, 9, 100, 3, 7, 11, 2, 8, 6, 4 })
        {
            await SubmitAsync(PvpPath, await NewPlayerAsync(), score, "entry");
        }

        var rows = await BoardAsync(PvpPath, await NewPlayerAsync());

        Assert.Equal([100, 12, 11, 9, 8, 7, 6, 5, 4, 3], rows.Select(row => row.Score));
    }
}
