namespace Velmora.Server.Storage;

/// <summary>Each player's best score on each board, with the entry that the game shows for it.</summary>
internal sealed class Leaderboards(Transaction transaction)
{
    private const int RowsShown = 10;

    public List<(int Score, string Entry)> Top(string board) => transaction.Query(
        "SELECT score, entry FROM scores WHERE board = ?1 ORDER BY score DESC, player LIMIT ?2",
        row => (row.GetInt32(0), row.GetString(1)),
        board, RowsShown);

    /// <summary>A score equal to the best replaces it too, which keeps the name and deck of the entry fresh.</summary>
    public void Submit(string board, long player, int score, string entry) => transaction.Execute(
        """
        INSERT INTO scores (board, player, score, entry) VALUES (?1, ?2, ?3, ?4)
        ON CONFLICT DO UPDATE SET score = ?3, entry = ?4 WHERE ?3 >= score
        """,
        board, player, score, entry);
}
