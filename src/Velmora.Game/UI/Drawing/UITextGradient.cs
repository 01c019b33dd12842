namespace Velmora;

/// <summary>Colours the label on its node, all lines together, from top to bottom.</summary>
public sealed class UITextGradient : Component
{
    public Color topColor { get; init; } = Color.White;
    public Color bottomColor { get; init; } = Color.Black;

    protected override void OnEnable() => Get<Label>()?.Gradient = (topColor, bottomColor);

    protected override void OnDisable() => Get<Label>()?.Gradient = null;
}
