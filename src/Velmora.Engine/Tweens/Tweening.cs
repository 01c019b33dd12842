/*
 * Builds value tweens from a getter, a setter and a blend over one property of a node or widget.
 * Building one also registers it as running, so callers only chain settings onto the result. The
 * start value is read when the first value is shown, after any delay, unless From has given one.
 */
namespace Velmora.Engine;

/// <summary>The tweens of nodes and widgets. Each has the object that it is called on as its target.</summary>
public static class Tweening
{
    extension(Node node)
    {
        /// <summary>To a world point.</summary>
        public ValueTween<Vector2> TweenMove(Vector2 end, float duration) =>
            new(node, () => node.Position, value => node.Position = value, Vector2.Lerp, end, duration);

        public ValueTween<Vector2> TweenLocalMove(Vector2 end, float duration) =>
            new(node, () => node.LocalPosition, value => node.LocalPosition = value, Vector2.Lerp, end, duration);

        // Reads the position anew at each step and replaces X alone, so it can run beside
        // TweenLocalMoveY.
        public ValueTween<float> TweenLocalMoveX(float end, float duration) =>
            Tween.To(
                () => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, end, duration, node);

        public ValueTween<float> TweenLocalMoveY(float end, float duration) =>
            Tween.To(
                () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, end, duration, node);

        public ValueTween<Vector2> TweenScale(Vector2 end, float duration) =>
            new(node, () => node.Scale, value => node.Scale = value, Vector2.Lerp, end, duration);

        public ValueTween<Vector2> TweenScale(float end, float duration) => node.TweenScale(new Vector2(end), duration);

        public ValueTween<Vector2> TweenSize(Vector2 end, float duration) =>
            new(node, () => node.SizeDelta, value => node.SizeDelta = value, Vector2.Lerp, end, duration);

        // Blends the plain numbers and seeks no shorter way round: from 350 to 10 it turns back
        // through 340 degrees.
        public ValueTween<float> TweenRotate(float degrees, float duration) =>
            Tween.To(() => node.Rotation, value => node.Rotation = value, degrees, duration, node);

        /// <summary>Turns by an angle from wherever the node points when the tween begins.</summary>
        public ValueTween<float> TweenRotateBy(float degrees, float duration) =>
            new(node, () => node.Rotation, value => node.Rotation = value, (start, by, t) => start + by * t, degrees, duration);

        /// <summary>Swings up to <paramref name="degrees"/> either way, dies away, and ends where it began.</summary>
        public ValueTween<float> TweenShakeRotation(float duration, float degrees, int swingsPerSecond)
        {
            // The second, slower wave makes the swings uneven without drawing on the game's random numbers.
            float Shake(float start, float strength, float t)
            {
                // Each half wave is one swing: 0.5 seconds at 10 a second end at a phase of 5 pi.
                // The factor 1 - t brings the last value back to the start, and the uneven factor
                // stays within 0.4 and 1, so no swing exceeds the strength.
                var phase = t * duration * swingsPerSecond * MathF.PI;
                return start + strength * (1 - t) * MathF.Sin(phase) * (0.7f + 0.3f * MathF.Sin(phase * 0.37f));
            }

            // Shake receives the degrees as its strength, in place of an end value. The default
            // ease would crowd the swings together at the start.
            return new ValueTween<float>(node, () => node.Rotation, value => node.Rotation = value, Shake, degrees, duration)
                .WithEase(Ease.Linear);
        }
    }

    public static ValueTween<Vector2> From(this ValueTween<Vector2> tween, float both) => tween.From(new Vector2(both));

    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        new(graphic, () => graphic.Color, value => graphic.Color = value, Color.Lerp, end, duration);

    public static ValueTween<float> TweenFade(this Graphic graphic, float alpha, float duration) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, alpha, duration, graphic);

    /// <summary>
    /// The group itself must be the target, or a fade in from zero alpha would count as hidden in
    /// Tween.MotionWithin.
    /// </summary>
    public static ValueTween<float> TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, duration, group);

    public static ValueTween<float> TweenFill(this Image image, float amount, float duration) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, amount, duration, image);

    /// <summary>
    /// Matches this very object, so tweens of a node's graphic or children run on, as do those
    /// inside a sequence.
    /// </summary>
    public static void KillTweens(this SceneObject target, bool complete = false) => Tween.KillAll(target, complete);
}
