namespace Velmora.Engine;

public enum TextAlign
{
    Center,
    Left,
    Right,
}
