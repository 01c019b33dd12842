/*
 * Shows sprites in turn on an image at a fixed rate. Play copies the list, resets the counters and
 * shows the first sprite, and Update steps on whenever a frame's worth of time has built up.
 * Disabling plays an empty list, which stops it.
 */
namespace Velmora.Effects;

/// <summary>Loops through sprites on an image, by default the one on its own node.</summary>
public sealed class ImageFrameAnimation : Component
{
    private float frameDuration;
    private int frameIndex;
    private int loopTimes;
    private bool playing;

    public Image? target { get; set; }
    public bool autoPlay { get; init; }
    public List<Sprite> frameSprites { get; set; } = [];
    public int FrameRate { get; set => field = Math.Clamp(value, 24, 120); } = 30;
    public bool DestroyOnComplete { get; set; }

    public void Play(IEnumerable<Sprite> sprites)
    {
        frameSprites = [.. sprites];
        (loopTimes, frameDuration, frameIndex, playing) = (0, 0, 0, false);
        target ??= Get<Image>();
        // An empty list leaves playing false, so Update returns before it takes a remainder by the
        // count.
        if (frameSprites.Count == 0 || target is not { IsAlive: true })
        {
            return;
        }

        playing = true;
        target.Sprite = frameSprites[0];
        if (!target.PreserveAspect)
        {
            target.SetNativeSize();
        }
    }

    protected override void OnEnable()
    {
        if (autoPlay)
        {
            Play(frameSprites);
        }
    }

    protected override void OnDisable() => Play([]);

    protected override void Update()
    {
        var frameInterval = 1f / FrameRate;
        if (!playing || (frameDuration += Time.DeltaTime) < frameInterval)
        {
            return;
        }

        // With 3 sprites the steps show 1, 2 and 0, and the fourth step destroys the node.
        if (loopTimes == 1 && DestroyOnComplete)
        {
            playing = false;
            Node.Destroy();
            return;
        }

        // The remainder is carried over to hold the pace: at 30 a second, an update of 0.05 leaves
        // about 0.017.
        frameDuration -= frameInterval;
        var next = (frameIndex + 1) % frameSprites.Count;
        loopTimes += next < frameIndex ? 1 : 0;
        target?.Sprite = frameSprites[frameIndex = next];
    }
}
