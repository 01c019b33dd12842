namespace Velmora;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static Color Ink => Color.Hex(0x2a1a3e);
    public static Color Night => Color.Hex(0x3d2f7a);

    /// <summary>What dims the screen behind a dialog.</summary>
    public static Color Shade => Color.Hex(0x120b26);

    public static Color Cream => Color.Hex(0xfff8e6);

    /// <summary>The ground of a well, sunk into cream.</summary>
    public static Color WellFace => Color.Hex(0xebd6a7);

    /// <summary>Text on cream.</summary>
    public static Color Plum => Color.Hex(0x5a3d72);

    /// <summary>Lesser text on night.</summary>
    public static Color Lilac => Color.Hex(0xcfc3ff);

    public static Color Gold => Color.Hex(0xffb62e);

    /// <summary>Gold for text, lighter so that it reads against an ink outline.</summary>
    public static Color Yellow => Color.Hex(0xffdc5e);

    public static Color Green => Color.Hex(0x4fc94f);
    public static Color Blue => Color.Hex(0x3f97f2);
    public static Color Cyan => Color.Hex(0x7de3ff);
    public static Color Red => Color.Hex(0xe5394f);
    public static Color Violet => Color.Hex(0xa463f2);
}
