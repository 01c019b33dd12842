namespace Velmora;

/// <summary>The toast: short texts, one after another, in the top layer.</summary>
public sealed class CommonTip : Component
{
    private const float FadeSeconds = 0.2f;
    private const float HoldSeconds = 0.8f;
    private const float Travel = 50;
    private const float Width = 544;
    private const float Height = 88;

    private static readonly Queue<string> msgQueue = new();

    private readonly Node place = new("Place");
    private readonly CanvasGroup sp;
    private readonly Label labelMsg;

    public CommonTip() => this.Add(place.Add(
        sp = new CanvasGroup { Alpha = 0 }.Sized(Width, Height).Add(
            Kit.DarkPanel().Fill().Set(panel => panel.RaycastTarget = false),
            labelMsg = Kit.Heading("", 28).Fill(24, 8, 24, 14))));

    public static CommonTip? Instance { get; private set; }

    /// <summary>
    /// The room in world space that a screen whose middle must stay in sight, a battle's, gives its toasts; without it
    /// they show in the middle.
    /// </summary>
    public static Func<Rect>? Room { get; set; }

    public static CommonTip? Show(string text)
    {
        msgQueue.Enqueue(text);
        if (Instance is null)
        {
            Instance = UIRoot.root.AddTopUi(CommonDialogAsset.CommonTip, Vector2.Zero)?.Get<CommonTip>();
            Instance?.ShowNext();
        }

        return Instance;
    }

    public static void Close()
    {
        msgQueue.Clear();
        Instance?.Node.Destroy();
        Instance = null;
    }

    /// <summary>Drops the texts still to come, and lets the one that stands fade out now.</summary>
    public static void Dismiss()
    {
        msgQueue.Clear();
        Instance?.FadeOut();
    }

    private void FadeOut()
    {
        this.KillTweens();
        new Sequence(this).Append(sp.TweenFade(0, FadeSeconds * sp.Alpha)).OnComplete(ShowNext);
    }

    private void ShowNext()
    {
        if (!msgQueue.TryDequeue(out var text))
        {
            Close();
            return;
        }

        labelMsg.Text = text;
        var room = Room?.Invoke() ?? Rect.Around(Node.Position, new Vector2(Width, Height));
        place.Position = room.Center;
        sp.Sized(Math.Min(Width, room.Width), Height);
        new Sequence(this)
            .Append(sp.TweenFade(1, FadeSeconds))
            .Join(sp.Node.TweenLocalMoveY(0, FadeSeconds).From(-Travel))
            .AppendInterval(HoldSeconds)
            .Append(sp.TweenFade(0, FadeSeconds))
            .Join(sp.Node.TweenLocalMoveY(Travel, FadeSeconds))
            .OnComplete(ShowNext);
    }
}
