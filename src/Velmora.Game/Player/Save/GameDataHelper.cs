namespace Velmora.Game;

/// <summary>Holds the live save document.</summary>
public static class GameDataHelper
{
    /// <summary>A blank document with nothing to save, until start-up loads the stored one.</summary>
    public static GameData Source { get; set; } = GameData.CreateNew();

    /// <summary>Whether anything changed since the last <see cref="Clean"/>.</summary>
    public static bool Dirty =>
        Source.VersionDirty || Source.User.Dirty || Source.Card.Dirty || Source.Shop.Dirty || Source.Battlefield.Dirty;

    public static void Clean()
    {
        Source.User.Dirty = false;
        Source.Card.Dirty = false;
        Source.Shop.Dirty = false;
        Source.Battlefield.Dirty = false;
        Source.VersionDirty = false;
    }
}
