namespace Velmora;

/// <summary>
/// Shows that a list goes on: a fade into the list's ground where items pass under its leading or trailing edge, so
/// that an item is never seen sliced, and along the right edge of a vertical list a thumb.
/// </summary>
public sealed class ScrollHints : Component
{
    private const float FadeDepth = 64;
    private const float FadeRamp = 16;
    private const float FadeInset = 8;

    /// <summary>Ink under a fade that is at least this opaque no longer reads.</summary>
    private const float Hiding = 0.25f;
    private const float ThumbWidth = 6;
    private const float ThumbShortest = 48;

    private readonly ScrollView view;
    private readonly Box leadingFade;
    private readonly Box trailingFade;
    private readonly Box thumb;

    public ScrollHints(ScrollView view, Color ground)
    {
        this.view = view;
        var onLight = ground.R + ground.G + ground.B > 1.5f;
        thumb = new Box((onLight ? Palette.Plum : Palette.Lilac).WithAlpha(0.6f), ThumbWidth / 2);

        // A box's gradient starts opaque at its top; each fade is that box turned to face its edge.
        leadingFade = new Box(ground) { BottomColor = ground.WithAlpha(0) };
        trailingFade = new Box(ground) { BottomColor = ground.WithAlpha(0) };
        var (leading, trailing) = view.Axis == Axis.Vertical
            ? (leadingFade.Pin(Anchor.Top, 0, -FadeDepth / 2), trailingFade.Pin(Anchor.Bottom, 0, FadeDepth / 2).Rotated(180))
            : (leadingFade.Pin(Anchor.Left, FadeDepth / 2).Rotated(90), trailingFade.Pin(Anchor.Right, -FadeDepth / 2).Rotated(-90));
        view.Node.Add(
            leading.Named("LeadingFade").Pivoted(Anchor.Center),
            trailing.Named("TrailingFade").Pivoted(Anchor.Center),
            thumb.Named("Thumb").Pin(Anchor.TopRight, -2));
    }

    public Axis Axis => view.Axis;

    /// <summary>How far in from each end its fade hides what lies under it; an end with nothing beyond it has no fade.</summary>
    public (float Leading, float Trailing) Faded =>
        (HiddenDepth(LeadingAlpha), HiddenDepth(TrailingAlpha));

    private float LeadingAlpha => Math.Clamp(view.Offset / FadeRamp, 0, 1);

    private float TrailingAlpha => Math.Clamp((view.MaxOffset - view.Offset) / FadeRamp, 0, 1);

    protected override void LateUpdate()
    {
        var size = view.Node.Size;
        var across = size[1 - (int)view.Axis];
        var fadeSize = new Vector2(across - 2 * FadeInset, FadeDepth);
        (leadingFade.Node.SizeDelta, trailingFade.Node.SizeDelta) = (fadeSize, fadeSize);
        // A fade is whole as soon as a little is hidden, so that an item cut by the edge never shows its cut.
        (leadingFade.Alpha, trailingFade.Alpha) = (LeadingAlpha, TrailingAlpha);

        var content = view.Content.Size.Y;
        thumb.Node.Active = view.Axis == Axis.Vertical && view.MaxOffset > 0;
        if (thumb.Node.Active)
        {
            var length = MathF.Max(ThumbShortest, size.Y * size.Y / content);
            var travel = Math.Clamp(view.Offset / view.MaxOffset, 0, 1) * (size.Y - length);
            thumb.Node.SizeDelta = new Vector2(ThumbWidth, length);
            thumb.Node.AnchoredPosition = new Vector2(-2, -travel);
        }
    }

    // The fade runs from opaque at the edge to clear at its depth, all times its alpha.
    private static float HiddenDepth(float alpha) => alpha <= Hiding ? 0 : FadeDepth * (1 - Hiding / alpha);
}
