namespace Velmora;

/// <summary>The look of text on the battlefield.</summary>
internal static class BattleText
{
    public static Label Create(string text, float fontSize) =>
        new(text, fontSize) { Wrap = false, OutlineColor = Color.Hex(0x2a1a3e), OutlineWidth = 0.14f };
}
