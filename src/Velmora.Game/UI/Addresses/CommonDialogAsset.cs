namespace Velmora.Game;

/// <summary>Dialogs that are loaded at start-up and kept.</summary>
public static class CommonDialogAsset
{
    public const string CommonDialog = "CommonDialog";
    public const string CommonLoading = "CommonLoading";
    public const string CommonTip = "CommonTip";
    public const string MainMenuLoadingDialog = "MainMenu/MainMenuLoadingDialog";
    public const string BattleLoadingDialog = "Battle/BattleLoadingDialog";
    public const string GuideDialog = "GuideDialog";

    public static IReadOnlyList<string> All { get; } =
        [CommonDialog, CommonLoading, CommonTip, MainMenuLoadingDialog, BattleLoadingDialog, GuideDialog];
}
