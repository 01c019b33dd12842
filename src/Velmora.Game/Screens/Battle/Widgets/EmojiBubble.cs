namespace Velmora;

/// <summary>A speech bubble that plays one emoji and then gives itself back to its pool.</summary>
public sealed class EmojiBubble : PooledObject
{
    private readonly CanvasGroup bottomBubbleGroup;
    private readonly CanvasGroup topBubbleGroup;

    public EmojiBubble() => this.Add(bottomBubbleGroup = Bubble(1), topBubbleGroup = Bubble(-1));

    public enum BubblePosition
    {
        /// <summary>The player's side.</summary>
        Bottom,

        /// <summary>The rival's side.</summary>
        Top,
    }

    /// <summary>None when the set's sheet is not loaded.</summary>
    public static IEnumerable<Sprite> Frames(int emojiId, int emojiIndex)
    {
        var sheet = EmojiAsset.GetEmojiAssetKey(emojiId) is { } key ? ResourceManager.Instance.GetOne<Atlas>(key) : null;
        return Enumerable.Range(0, EmojiAsset.GetEmojiSpriteCount(emojiId, emojiIndex))
            .Select(frame => sheet?.GetSprite(FormattableString.Invariant($"{emojiIndex}_{frame}")))
            .OfType<Sprite>();
    }

    public void Show(BubblePosition position, int emojiId, int emojiIndex)
    {
        var group = position == BubblePosition.Top ? topBubbleGroup : bottomBubbleGroup;
        topBubbleGroup.Alpha = bottomBubbleGroup.Alpha = 0;
        group.Alpha = 1;
        group.FindBelow<ImageFrameAnimation>()?.Play(Frames(emojiId, emojiIndex));
        new Sequence(this)
            .Append(group.Node.TweenScale(1, 0.3f).From(0).WithEase(Ease.OutBack))
            .AppendInterval(2)
            .Append(group.Node.TweenScale(0, 0.3f).WithEase(Ease.InBack))
            .OnComplete(OnEnd);
    }

    public void OnEnd() => Release();

    /// <summary>It grows from the tip of its tail, upwards for a direction of 1 and downwards for -1.</summary>
    private static CanvasGroup Bubble(int direction) => new CanvasGroup().Add(
        new Image("ui/bubble").At(0, 58 * direction).Rotated(direction > 0 ? 0 : 180),
        new Image().Sized(80).At(0, 66 * direction).With(new ImageFrameAnimation { FrameRate = 24 }));
}
