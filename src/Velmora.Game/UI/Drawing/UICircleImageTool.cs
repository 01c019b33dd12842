namespace Velmora;

/// <summary>Holds settings for the <see cref="UICircleImage"/> beside it.</summary>
public sealed class UICircleImageTool : Component
{
    public float FillPercent { get; set; } = 1;
    public bool Fill { get; set; } = true;
    public float Thickness { get; set; } = 5;
    public int Segements { get; set; } = 50;

    public UICircleImage? getComp() => Get<UICircleImage>();
}
