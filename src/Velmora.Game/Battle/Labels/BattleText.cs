namespace Velmora;

/// <summary>The look of text on the battlefield.</summary>
internal static class BattleText
{
    public static Label Create(string text, float fontSize) =>
        new(text, fontSize) { Wrap = false, OutlineColor = Palette.Ink, OutlineWidth = 0.14f };
}
