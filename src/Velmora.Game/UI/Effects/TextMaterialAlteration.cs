/*
 * Restyles a label once, in Start, from values fixed at construction. It takes the label it was
 * given or else the one on its own node, and does nothing when there is neither. Each flag guards
 * its own group of values, so whatever is not flagged stays as the label had it.
 */
namespace Velmora.Effects;

/// <summary>Gives one label its own face colour, outline or underlay when it starts. Lengths are in ems.</summary>
public sealed class TextMaterialAlteration : Component
{
    public Label? uiText { get; init; }

    public bool alterTextFace { get; init; }
    public Color faceColor { get; init; } = Color.White;

    public bool alterTextOutline { get; init; }
    public Color outlineColor { get; init; } = Color.White;
    public float outlineWidth { get; init; }

    public bool alterUnderlay { get; init; }
    public Color underlayColor { get; init; } = Color.Black.WithAlpha(0.5f);
    public float underlayOffsetX { get; init; }
    public float underlayOffsetY { get; init; }

    protected override void Start()
    {
        if ((uiText ?? Get<Label>()) is not { } label)
        {
            return;
        }

        // Without the flag the label gets its own colour back, which changes nothing.
        label.Color = alterTextFace ? faceColor : label.Color;
        if (alterTextOutline)
        {
            (label.OutlineColor, label.OutlineWidth) = (outlineColor, outlineWidth);
        }

        if (alterUnderlay)
        {
            (label.ShadowColor, label.ShadowOffset) = (underlayColor, new Vector2(underlayOffsetX, underlayOffsetY));
        }
    }
}
