/*
 * Checks that a save returns exactly as sent, stays with its own player, and outlives a restart
 * once it has been acknowledged. The tests push and pull through the API; the one about a failing
 * commit also opens the server's SQLite file to make the database itself refuse.
 */
using Microsoft.Data.Sqlite;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Api;

public sealed class SaveTests : ServerTest
{
    /// <summary>
    /// The plus, slash and equals signs and the literal %2B would change if the save were encoded
    /// or decoded once too often or too seldom; the quote and the SQL must be kept as plain text.
    /// </summary>
    [Theory]
    [InlineData("AwAAAB+LCAAA/w==")]
    [InlineData("%2B & 精灵'; DROP TABLE players; --")]
    public async Task ASaveComesBackUnchanged(string save)
    {
        var token = await NewPlayerAsync();

        await PushAsync(token, save);

        Assert.Equal(save, await PullAsync(token));
    }

    [Fact]
    public async Task AnotherPlayersTokenReachesOnlyThatPlayersSave()
    {
        var owner = await LoginAsync(await NewAccountAsync());
        var other = await NewPlayerAsync();
        await PushAsync(owner.Token, "mine");

        Assert.Equal("", await PullAsync(other));
        // The extra id names the owner, but the token alone decides whose save is written.
        await DataAsync(SavePath, other, Fields(("data", "theirs"), ("id", owner.Id)));

        Assert.Equal("mine", await PullAsync(owner.Token));
        Assert.Equal("theirs", await PullAsync(other));
    }

    [Fact]
    public async Task FiftyClientsAtOnceLoseNoAcknowledgedSaveAcrossARestart()
    {
        // The 50 clients run at the same time, but each awaits its five pushes in turn, so its
        // last acknowledged version is 5.
        var players = await Task.WhenAll(Enumerable.Range(0, 50).Select(async number =>
        {
            var account = await NewAccountAsync();
            var token = (await LoginAsync(account)).Token;
            for (var version = 1; version <= 5; version++)
            {
                await PushAsync(token, $"{number}:{version}");
            }

            return (Account: account, LastSave: $"{number}:5");
        }));

        await StopAsync();
        // Starts the server again on the data left by the stopped one; players then log in by
        // account, since only accounts were kept above.
        await InitializeAsync();

        foreach (var player in players)
        {
            Assert.Equal(player.LastSave, await PullAsync((await LoginAsync(player.Account)).Token));
        }
    }

    [Fact]
    public async Task ASaveThatFailsToCommitIsNotAcknowledged()
    {
        var token = await NewPlayerAsync();
        await PushAsync(token, "kept");
        // Without pooling, disposing the connection really closes the file, so the test holds no
        // handle on it while the server writes.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(DataDirectory, "server.db")};Pooling=False"))
        {
            // A deferred constraint lets the write itself pass and fails the commit.
            const string Sabotage = """
                CREATE TABLE trap (player INTEGER REFERENCES players DEFERRABLE INITIALLY DEFERRED);
                CREATE TRIGGER spring AFTER UPDATE ON players BEGIN INSERT INTO trap VALUES (-1); END;
                """;
            connection.Open();
            using var command = new SqliteCommand(Sabotage, connection);
            command.ExecuteNonQuery();
        }

        // The trigger adds a row that refers to player -1, who does not exist, so the update
        // passes and the commit fails. The reply must be a refusal, and the rolled back save must
        // still read as kept.
        AssertRefused(await SendAsync(SavePath, token, Fields(("data", "lost"))));

        Assert.Equal("kept", await PullAsync(token));
    }
}
