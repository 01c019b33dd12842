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

    /// <summary>Asked at the login too, before the menu's templates are loaded.</summary>
    public const string ProgressChoiceDialog = "MainMenu/ProgressChoiceDialog";

    public static IReadOnlyList<string> All { get; } =
        [CommonDialog, CommonLoading, CommonTip, MainMenuLoadingDialog, BattleLoadingDialog, GuideDialog, ProgressChoiceDialog];
}
