using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Fills its rectangle with its colour, except for one hole. It catches the pointer in the hole too.</summary>
public sealed class HoleMask : Graphic
{
    /// <summary>In the world; an empty one cuts nothing.</summary>
    public Rect Hole { get; set; }

    /// <summary>Half the hole's side makes it a circle.</summary>
    public float HoleRadius { get; set; }

    internal override void Draw(Painter painter)
    {
        var cover = Node.Rect;
        var hole = Rect.FromCorners(Node.ToLocal(Hole.Min), Node.ToLocal(Hole.Max));
        var both = Rect.FromCorners(Vector2.Min(cover.Min, hole.Min), Vector2.Max(cover.Max, hole.Max));
        using var outer = new SKRoundRect(both.Inflate(1).ToSkia());
        using var inner = new SKRoundRect(hole.ToSkia(), HoleRadius);
        painter.Canvas.DrawRoundRectDifference(outer, inner, painter.Fill(Color.WithAlpha(1)));
    }
}
