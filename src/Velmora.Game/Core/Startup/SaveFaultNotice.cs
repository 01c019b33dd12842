namespace Velmora;

/// <summary>
/// Stays over every screen for as long as the data folder cannot be written, and says why. It lets taps through,
/// so that play goes on while the save tick keeps trying. It keeps to the screen's top edge, over the menu's bar and the
/// rival's strip, where no dialog puts its title or its close button; the one window whose title stands there, the Co-op
/// result, makes room for it.
/// </summary>
public sealed class SaveFaultNotice : Component
{
    private readonly CanvasGroup group;
    private readonly Label title;
    private readonly Label reason;
    private WriteFault? shown;

    /// <summary>The notice stands, over the 100 units of the screen's top edge.</summary>
    public static bool Stands { get; private set; }

    public SaveFaultNotice() => this.Named("SaveFault").Fill().Add(
        group = new CanvasGroup { Alpha = 0, BlocksRaycasts = false }.Sized(576, 96).Pin(Anchor.Top, 0, -4).Add(
            Kit.DarkPanel().Fill().Set(panel => panel.RaycastTarget = false),
            Kit.Icon("info", 64).At(-236, 0),
            title = Kit.Heading("", 26).AlignedLeft().Sized(448, 36).At(32, 22).Tinted(Palette.Yellow),
            reason = Kit.Heading("", 20).AlignedLeft().Sized(448, 44).At(32, -18)));

    /// <summary>What the player is told about a fault, in the present language.</summary>
    public static string Reason(WriteFault fault) => Kit.Text(fault switch
    {
        WriteFault.NoSpace => "save.fault.noSpace",
        WriteFault.NoPermission => "save.fault.noPermission",
        _ => "save.fault.other",
    });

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
    }

    // It is made before the dictionary has loaded, and so it takes its texts only when it shows.
    private void ShowReason() =>
        (title.Text, reason.Text) = shown is { } fault ? (Kit.Text("save.notice"), Reason(fault)) : ("", "");
}
