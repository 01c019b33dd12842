namespace Velmora;

/// <summary>A card as a widget shows it. Level 0 is a card that is not owned.</summary>
public readonly record struct CardInfo(int Id, int Level, int Pieces)
{
    /// <summary>The card as the player holds it now.</summary>
    public static CardInfo OfPlayer(int id) => new(id, UserCardData.CardLevel(id), UserCardData.CardPiecesCount(id));

    public static string LevelText(int level) => Kit.Text("cards.level", level);

    /// <summary>The short form, for the battle's power-up row, where the long one would crowd the price.</summary>
    public static string ShortLevelText(int level) => Kit.Text("cards.level.short", level);
}
