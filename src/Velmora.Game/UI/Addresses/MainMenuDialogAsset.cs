namespace Velmora.Game;

/// <summary>Dialogs that are held while the main menu lives.</summary>
public static class MainMenuDialogAsset
{
    public const string HomePlayerInfoDialog = "Home/PlayerInfoDialog";
    public const string HomeSetNameDialog = "Home/SetNameDialog";
    public const string HomeMenuDialog = "Home/MenuDialog";
    public const string HomePvPRankDialog = "Home/PvPRankDialog";
    public const string HomeCoopRankDialog = "Home/CoopRankDialog";
    public const string HomeHistoryDialog = "Home/HistoryDialog";
    public const string HomeSettingDialog = "Home/SettingDialog";
    public const string HomeLanguageDialog = "Home/LanguageDialog";
    public const string HomeQuestDialog = "Home/QuestDialog";
    public const string HeroInfoDialog = "Hero/HeroInfoDialog";
    public const string CardLevelUpDialog = "Hero/CardLevelUpDialog";
    public const string EventMirrorTipDialog = "Event/MirrorTipDialog";
    public const string EventRandomTipDialog = "Event/RandomTipDialog";
    public const string MatchingDialog = "MainMenu/MatchingDialog";
    public const string CardChestDialog = "MainMenu/CardChestDialog";
    public const string ChestRewardsDialog = "MainMenu/ChestRewardsDialog";
    public const string CardRewardDialog = "MainMenu/CardRewardDialog";
    public const string LoginRewardDialog = "MainMenu/LoginRewardDialog";
    public const string EnjoyingGameDialog = "MainMenu/EnjoyingGameDialog";
    public const string RankLevelDialog = "MainMenu/RankLevelDialog";

    public static IReadOnlyList<string> All { get; } =
    [
        HomePlayerInfoDialog, HomeSetNameDialog, HomeMenuDialog, HomePvPRankDialog, HomeCoopRankDialog, HomeHistoryDialog,
        HomeSettingDialog, HomeLanguageDialog, HomeQuestDialog, HeroInfoDialog, CardLevelUpDialog, EventMirrorTipDialog,
        EventRandomTipDialog, MatchingDialog, CardChestDialog, ChestRewardsDialog, CardRewardDialog, LoginRewardDialog,
        EnjoyingGameDialog, RankLevelDialog,
    ];
}
