namespace Velmora;

/// <summary>
/// Stays over every screen for as long as the data folder cannot be written, and says why. It lets taps through,
/// so that play goes on while the save tick keeps trying, and it covers no control: a screen that has a place for it,
/// the battle's, gives it that <see cref="Room"/>; elsewhere it takes the screen's top edge, and the windows and dialogs
/// draw a little smaller below it.
/// </summary>
public sealed class SaveFaultNotice : Component
{
    /// <summary>The notice at the screen's top edge, in world space.</summary>
    public static readonly Rect TopEdge = Rect.Around(new Vector2(0, Display.Height / 2f - Margin - 48), new Vector2(576, 96));

    private const float Margin = 4;
    private const float IconSide = 56;

    private readonly CanvasGroup group;
    private readonly Label title;
    private readonly Label reason;
    private WriteFault? shown;

    /// <summary>The notice stands, at the top edge or in the room that its screen gave it.</summary>
    public static bool Stands { get; private set; }

    /// <summary>Where the present screen puts the notice, clear of its controls; null lets it take the top edge.</summary>
    public static Func<Rect>? Room { get; set; }

    public SaveFaultNotice() => this.Named("SaveFault").Fill().Add(
        group = new CanvasGroup { Alpha = 0, BlocksRaycasts = false }.Named("Notice").Add(
            Kit.DarkPanel().Fill().Set(panel => panel.RaycastTarget = false),
            Kit.Icon("info", IconSide).Pin(Anchor.Left, 16, 0),
            new Node("Texts").Fill(IconSide + 28, 6, 14, 8).Add(
                title = Kit.Heading("", 24).AlignedLeft().Tinted(Palette.Yellow)
                    .Set(label => label.Node.Set(Spans(top: true))),
                reason = Kit.Heading("", 18).AlignedLeft().Set(label => label.Node.Set(Spans(top: false))))));

    /// <summary>What the player is told about a fault, in the present language.</summary>
    public static string Reason(WriteFault fault) => fault switch
    {
        WriteFault.NoSpace => Kit.Text("save.fault.noSpace"),
        WriteFault.NoPermission => Kit.Text("save.fault.noPermission"),
        WriteFault.Locked => Kit.Text("save.fault.locked", Path.GetFileName(App.Preferences.LockedFile)),
        _ => Kit.Text("save.fault.other"),
    };

    protected override void Awake() => LanguageManager.LanguageChangeEvent += ShowReason;

    protected override void OnDestroy() => LanguageManager.LanguageChangeEvent -= ShowReason;

    protected override void Update()
    {
        // The main-menu loading tells of the fault itself, in place of the offline notice.
        var fault = MainMenuLoadingDialog.Instance is null ? App.Preferences.Fault : null;
        if (fault != shown)
        {
            shown = fault;
            Stands = shown != null;
            group.Alpha = shown is null ? 0 : 1;
            ShowReason();
        }

        var room = Stands ? Room?.Invoke() : null;
        var place = room ?? TopEdge;
        (group.Node.Position, group.Node.Size) = (place.Center, place.Size);
        UIRoot.root.LeaveRoomAtTop(Stands && room is null ? Display.Height / 2f - TopEdge.Bottom : 0);
    }

    /// <summary>The title's line along the top of the texts, or the reason's lines under it.</summary>
    private static Action<Node> Spans(bool top) => node =>
    {
        const float TitleHeight = 30;
        (node.AnchorMin, node.AnchorMax) = (new Vector2(0, top ? 1 : 0), Vector2.One);
        node.Pivot = new Vector2(0.5f, top ? 1 : 0);
        node.SizeDelta = new Vector2(0, top ? TitleHeight : -TitleHeight);
    };

    // It is made before the dictionary has loaded, and so it takes its texts only when it shows.
    private void ShowReason() =>
        (title.Text, reason.Text) = shown is { } fault ? (Kit.Text("save.notice"), Reason(fault)) : ("", "");
}
