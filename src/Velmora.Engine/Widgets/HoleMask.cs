using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Fills its rectangle with its colour, except for one hole. It catches the pointer in the hole too.</summary>
public sealed class HoleMask : Graphic
{
    private static readonly Stamps<(SKSize Size, float Radius)> Holes = new();
    private static readonly Raster Solid = Raster.Of(SKRect.Create(1, 1), 1, canvas => canvas.Clear(SKColors.White));

    /// <summary>In the world; an empty one cuts nothing.</summary>
    public Rect Hole { get; set; }

    /// <summary>Half the hole's side makes it a circle.</summary>
    public float HoleRadius { get; set; }

    internal override void Draw(Painter painter)
    {
        var cover = Node.Rect.Inflate(1).ToSkia();
        var hole = Rect.FromCorners(Node.ToLocal(Hole.Min), Node.ToLocal(Hole.Max)).ToSkia();
        cover.Union(hole);
        ReadOnlySpan<SKRect> sides =
        [
            cover with { Bottom = hole.Top },
            cover with { Top = hole.Bottom },
            hole with { Left = cover.Left, Right = hole.Left },
            hole with { Left = hole.Right, Right = cover.Right },
        ];
        foreach (var side in sides)
        {
            painter.Draw(Solid.Image, Solid.Source, side);
        }

        if (hole is { Width: > 0, Height: > 0 })
        {
            var look = (hole.Size, HoleRadius);
            var corners = Holes.Get(look, painter.Scale, SKRect.Create(hole.Size), look, DrawCorners);
            painter.Draw(corners.Image, corners.Source, hole);
        }
    }

    private static void DrawCorners((SKSize Size, float Radius) look, SKCanvas canvas)
    {
        using var outer = new SKRoundRect(SKRect.Inflate(SKRect.Create(look.Size), 1, 1));
        using var inner = new SKRoundRect(SKRect.Create(look.Size), look.Radius);
        canvas.DrawRoundRectDifference(outer, inner, Paints.Fill(Color.White));
    }
}
