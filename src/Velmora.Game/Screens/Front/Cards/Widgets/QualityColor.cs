/*
 * Turns a card's rarity into a text colour. The hex strings are parsed once into static fields,
 * and the number overload casts and passes on to the switch, where a value without a colour of its
 * own gives white.
 */
namespace Velmora;

/// <summary>The text colour of each rarity.</summary>
public static class QualityColor
{
    public const string RareColorHex = "#9cfcff";
    public const string EpicColorHex = "#ff90ff";
    public const string LegendColorHex = "#ffdd72";

    private static readonly Color Rare = EngineTools.ParseFromHex(RareColorHex);
    private static readonly Color Epic = EngineTools.ParseFromHex(EpicColorHex);
    private static readonly Color Legend = EngineTools.ParseFromHex(LegendColorHex);

    public static Color Get(int quality) => Get((ItemMeta.Quality)quality);

    public static Color Get(ItemMeta.Quality quality) => quality switch
    {
        ItemMeta.Quality.Rare => Rare,
        ItemMeta.Quality.Epic => Epic,
        ItemMeta.Quality.Legend => Legend,
        _ => Color.White,
    };
}
