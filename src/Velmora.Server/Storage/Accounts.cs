namespace Velmora.Server.Storage;

/// <summary>Which player an account id or a token stands for. A player may have several of each.</summary>
internal sealed class Accounts(Transaction transaction)
{
    private const int FirstPlayerId = 100_001;

    // Enough for a player's devices to stay logged in side by side, without the table growing at every start.
    private const int TokensPerPlayer = 16;

    public long? FindPlayer(string account) => Find("SELECT player FROM accounts WHERE hash = ?1", account);

    public long? FindTokenHolder(string token) => Find("SELECT player FROM tokens WHERE hash = ?1", token);

    public long CreatePlayer(string account)
    {
        const string Insert = "INSERT INTO players (id) SELECT coalesce(max(id) + 1, ?1) FROM players RETURNING id";
        var player = transaction.Query(Insert, row => row.GetInt64(0), FirstPlayerId).Single();
        Link(account, player);
        return player;
    }

    public void Link(string account, long player) =>
        transaction.Execute("INSERT INTO accounts (hash, player) VALUES (?1, ?2)", Secret.Hash(account), player);

    public string IssueToken(long player)
    {
        const string RetireOldest = """
            DELETE FROM tokens
            WHERE serial IN (SELECT serial FROM tokens WHERE player = ?1 ORDER BY serial DESC LIMIT -1 OFFSET ?2)
            """;
        var token = Secret.Create();
        transaction.Execute("INSERT INTO tokens (hash, player) VALUES (?1, ?2)", Secret.Hash(token), player);
        transaction.Execute(RetireOldest, player, TokensPerPlayer);
        return token;
    }

    public void MoveToken(string token, long player) =>
        transaction.Execute("UPDATE tokens SET player = ?2 WHERE hash = ?1", Secret.Hash(token), player);

    private long? Find(string sql, string secret) =>
        transaction.Query<long?>(sql, row => row.GetInt64(0), Secret.Hash(secret)).SingleOrDefault();
}
