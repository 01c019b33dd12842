namespace Velmora.Engine;

/// <summary>The back key, and the keys that edit a text field.</summary>
public enum Key
{
    Back,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
}
