using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A part of an image on its way to a surface.</summary>
/// <param name="Image">Premultiplied BGRA in memory, with no gaps between the rows. Its pixels never change.</param>
/// <param name="Matrix">Takes the destination to the surface's pixels.</param>
/// <param name="Clip">In the surface's pixels.</param>
public readonly record struct Quad(
    SKImage Image, SKRect Source, SKRect Destination, Matrix3x2 Matrix, SKRectI Clip, SKColor Tint);
