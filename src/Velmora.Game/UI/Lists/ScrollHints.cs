namespace Velmora;

/// <summary>
/// Shows that a vertical list goes on: a thumb along its right edge, and a fade into the list's ground where rows pass
/// under its upper or lower edge, so that a row is never seen sliced.
/// </summary>
public sealed class ScrollHints : Component
{
    private const float FadeHeight = 48;
    private const float FadeInset = 8;
    private const float ThumbWidth = 6;
    private const float ThumbShortest = 48;

    private readonly ScrollView view;
    private readonly Box upperFade;
    private readonly Box lowerFade;
    private readonly Box thumb;

    public ScrollHints(ScrollView view, Color ground)
    {
        this.view = view;
        var onLight = ground.R + ground.G + ground.B > 1.5f;
        thumb = new Box((onLight ? Palette.Plum : Palette.Lilac).WithAlpha(0.6f), ThumbWidth / 2);
        // A box's gradient starts opaque at its top, so the lower fade is the upper one turned over.
        upperFade = new Box(ground) { BottomColor = ground.WithAlpha(0) };
        lowerFade = new Box(ground) { BottomColor = ground.WithAlpha(0) };
        view.Node.Add(
            upperFade.Named("UpperFade").Pin(Anchor.Top),
            lowerFade.Named("LowerFade").Pin(Anchor.Bottom, 0, FadeHeight / 2).Pivoted(Anchor.Center).Rotated(180),
            thumb.Named("Thumb").Pin(Anchor.TopRight, -2));
    }

    protected override void LateUpdate()
    {
        var size = view.Node.Size;
        var fadeSize = new Vector2(size.X - 2 * FadeInset, FadeHeight);
        (upperFade.Node.SizeDelta, lowerFade.Node.SizeDelta) = (fadeSize, fadeSize);
        upperFade.Alpha = Math.Clamp(view.Offset / FadeHeight, 0, 1);
        lowerFade.Alpha = Math.Clamp((view.MaxOffset - view.Offset) / FadeHeight, 0, 1);

        var content = view.Content.Size.Y;
        thumb.Node.Active = view.MaxOffset > 0;
        if (thumb.Node.Active)
        {
            var length = MathF.Max(ThumbShortest, size.Y * size.Y / content);
            var travel = Math.Clamp(view.Offset / view.MaxOffset, 0, 1) * (size.Y - length);
            thumb.Node.SizeDelta = new Vector2(ThumbWidth, length);
            thumb.Node.AnchoredPosition = new Vector2(-2, -travel);
        }
    }
}
