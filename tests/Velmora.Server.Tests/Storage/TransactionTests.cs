using Velmora.Server.Storage;

namespace Velmora.Server.Tests.Storage;

public sealed class TransactionTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velmora-transaction-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A rollback that cannot run (the server out of memory) leaves the file inside the failed call's transaction while
    /// the connection counts it as done. Here the work ends the connection's transaction behind its back and begins
    /// another on the file, which is the same state.
    /// </summary>
    [Fact]
    public async Task AFailedCallThatLeftTheFileInsideATransactionKeepsNoneOfItsWritesAndFailsNoLaterCall()
    {
        using var database = new Database(folder);

        await Assert.ThrowsAsync<InvalidOperationException>(() => database.CommitAsync<int>(transaction =>
        {
            transaction.Execute("ROLLBACK; BEGIN; INSERT INTO players (id) VALUES (7)");
            throw new InvalidOperationException("The call failed.");
        }));
        await database.CommitAsync(transaction => { transaction.Execute("INSERT INTO players (id) VALUES (8)"); return 0; });

        var players = await database.CommitAsync(transaction => transaction.Query("SELECT id FROM players", row => row.GetInt64(0)));
        Assert.Equal([8L], players);
    }
}
