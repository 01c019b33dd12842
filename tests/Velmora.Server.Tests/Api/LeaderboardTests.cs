/*
 * Checks the two score boards through the API: one best row for each player, the ten highest in
 * order, and a reply that follows every new score. Rows are submitted with SubmitAsync and read
 * back with BoardAsync, which takes a token but shows the entries of all players.
 */
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Api;

public sealed class LeaderboardTests : ServerTest
{
    [Fact]
    public async Task APlayerHasOneRowOnEachBoardItsBest()
    {
        var token = await NewPlayerAsync();

        await SubmitAsync(PvpPath, token, 100, "first");
        // A bare plus in a form body means a space, so this name also shows that it survives the
        // encoding.
        await SubmitAsync(PvpPath, token, 300, "be+st");
        await SubmitAsync(PvpPath, token, 200, "worse");
        await SubmitAsync(CoopPath, token, 7, "old name");
        // An equal score replaces the entry, whereas the lower 200 above leaves the 300 in place.
        await SubmitAsync(CoopPath, token, 7, "new name");

        Assert.Equal([(300, "be+st")], await BoardAsync(PvpPath, token));
        Assert.Equal([(7, "new name")], await BoardAsync(CoopPath, token));
    }

    [Fact]
    public async Task ABoardShowsTheTenHighestBestFirst()
    {
        // Twelve scores out of order, so sorting shows and the two lowest, 1 and 2, must drop out.
        foreach (var score in new[] { 5, 12, 1, 9, 100, 3, 7, 11, 2, 8, 6, 4 })
        {
            await SubmitAsync(PvpPath, await NewPlayerAsync(), score, "entry");
        }

        var rows = await BoardAsync(PvpPath, await NewPlayerAsync());

        Assert.Equal([100, 12, 11, 9, 8, 7, 6, 5, 4, 3], rows.Select(row => row.Score));
    }

    /// <summary>Every reader shares the board's reply until a score changes it, and a large one is sent in pieces.</summary>
    [Fact]
    public async Task ABoardOfTheLargestEntriesReadsWholeAndIsReadAgainFreshAfterEachScore()
    {
        var reader = await NewPlayerAsync();
        var largest = new string('<', 8 << 10);
        var expected = new List<(int, string)>();
        for (var score = 10; score > 0; score--)
        {
            await SubmitAsync(PvpPath, await NewPlayerAsync(), score, largest);
            expected.Add((score, largest));
            // Reading after every submission catches a shared reply that was not renewed.
            Assert.Equal(expected, await BoardAsync(PvpPath, reader));
        }

        await SubmitAsync(PvpPath, reader, 11, "first now");

        var board = await BoardAsync(PvpPath, reader);
        // The new 11 leads and pushes out the score of 1, the last of the ten expected rows.
        Assert.Equal([(11, "first now"), .. expected.Take(9)], board);
        Assert.Empty(await BoardAsync(CoopPath, reader));
    }
}
