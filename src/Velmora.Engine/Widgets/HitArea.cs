namespace Velmora.Engine;

/// <summary>Catches the pointer in its rectangle and draws nothing.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => RaycastTarget = true;

    internal override void Draw(Painter painter)
    {
    }
}
