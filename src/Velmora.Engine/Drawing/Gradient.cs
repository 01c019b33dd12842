/*
 * Caches one shader beside the colours and heights it was built for, with the top colour made
 * opaque in both, so that a change of its alpha alone rebuilds nothing.
 */
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A top-to-bottom gradient that is rebuilt only when it changes.</summary>
internal sealed class Gradient
{
    private (Color, Color, float, float) builtFor;
    private SKShader? shader;

    public SKShader Get(Color top, Color bottom, float topY, float bottomY)
    {
        var wanted = (top.WithAlpha(1), bottom, topY, bottomY);
        if (shader is null || wanted != builtFor)
        {
            // This ends the shader returned earlier, so a caller must not keep it past the next
            // call.
            shader?.Dispose();
            builtFor = wanted;
            SKColor[] ends = [top.WithAlpha(1).ToSkia(), bottom.ToSkia()];
            shader = SKShader.CreateLinearGradient(new SKPoint(0, topY), new SKPoint(0, bottomY), ends, SKShaderTileMode.Clamp);
        }

        return shader;
    }
}
