namespace Velmora.Server.Storage;

/// <summary>Each player's cloud save, kept as the text the game sent; empty until the first upload.</summary>
internal sealed class Saves(Transaction transaction)
{
    public string Read(long player) =>
        transaction.Query("SELECT save FROM players WHERE id = ?1", row => row.GetString(0), player).Single();

    /// <summary>The bytes of the save as stored, found without reading it.</summary>
    public long Size(long player) =>
        transaction.Query("SELECT octet_length(save) FROM players WHERE id = ?1", row => row.GetInt64(0), player).Single();

    public void Write(long player, string save) =>
        transaction.Execute("UPDATE players SET save = ?2 WHERE id = ?1", player, save);
}
