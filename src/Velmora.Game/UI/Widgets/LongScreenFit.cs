namespace Velmora;

/// <summary>Moves a widget clear of the notch of a very tall screen.</summary>
public sealed class LongScreenFit : Component
{
    private const float TallRatio = 1.875f;
    private const float NotchHeight = 44;

    protected override void Start() =>
        UITools.ChangeLocalPositionY(Node, Display.Size.Y / Display.Size.X > TallRatio ? -NotchHeight : 0);
}
