namespace Velmora.Engine;

public enum TextAlign
{
    Center,
    Left,
    Right,
}

internal static class TextAlignExtensions
{
    extension(TextAlign align)
    {
        /// <summary>The share of the spare width that lies left of the text.</summary>
        public float Fraction => align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f };
    }
}
