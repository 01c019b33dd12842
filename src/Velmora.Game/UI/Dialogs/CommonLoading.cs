namespace Velmora;

/// <summary>The busy spinner, shown while at least one caller wants it.</summary>
public sealed class CommonLoading : UIWindow
{
    private const float DegreesPerSecond = 60;

    private readonly Image indicatorImage;
    private float startShowTime;

    public CommonLoading() => this.Fill().Add(
        Kit.Scrim(0.45f),
        Kit.DarkPanel().Sized(160).Add(
            // Mirrored, since the picture's tail trails a clockwise turn.
            indicatorImage = new Image("ui/spinner").Sized(104).At(0, 3).Set(image => image.Node.Scale = new Vector2(-1, 1))));

    public static CommonLoading? Instance { get; private set; }
    public static int LoadingCount { get; private set; }

    public static CommonLoading? Show()
    {
        LoadingCount++;
        return Instance ??= UIRoot.root.ShowDialog<CommonLoading>(CommonDialogAsset.CommonLoading);
    }

    public static void Close()
    {
        LoadingCount = Math.Max(0, LoadingCount - 1);
        if (LoadingCount == 0)
        {
            UIRoot.root.CloseDialog(Instance);
        }
    }

    protected override void CloseSelf() => Close();

    // A time-out or a reboot closes it for every caller at once.
    protected override void OnClose() => (Instance, LoadingCount) = (null, 0);

    protected override void Update()
    {
        indicatorImage.Node.Rotation += DegreesPerSecond * Time.DeltaTime;
        if (IsOpen && (startShowTime += Time.DeltaTime) > Constance.LoadingWindowWaitTime)
        {
            UIRoot.root.CloseDialog(this);
            CommonTip.Show(Kit.Text("common.timeOut"));
        }
    }
}
