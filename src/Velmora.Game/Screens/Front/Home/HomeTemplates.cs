/*
 * Ties the asset keys of these dialogs to functions that build them. Register must run before a
 * key is looked up, and it passes each pair through Add, which wraps the function as an interface
 * template.
 */
namespace Velmora;

/// <summary>The templates of the home page, the records and the reward dialogs.</summary>
internal static class HomeTemplates
{
    public static void Register()
    {
        Add(MainMenuDialogAsset.HomeMenuDialog, () => new MenuDialog());
        // The three record lists share one dialog class. Height and builder must come from the
        // same row type, since they are handed over separately.
        Add(MainMenuDialogAsset.HomePvPRankDialog, () =>
            new VerticalItemDisplayDialog("records.pvpRanking", "ranking", PvPRankItem.Height, () => new PvPRankItem()));
        Add(MainMenuDialogAsset.HomeCoopRankDialog, () =>
            new VerticalItemDisplayDialog("records.coopRanking", "coop", CoopRankItem.Height, () => new CoopRankItem()));
        Add(MainMenuDialogAsset.HomeHistoryDialog, () =>
            new VerticalItemDisplayDialog("records.history", "history", HistoryItem.Height, () => new HistoryItem()));
        Add(MainMenuDialogAsset.HomeQuestDialog, () => new QuestDialog());
        Add(MainMenuDialogAsset.LoginRewardDialog, () => new LoginRewardDialog());
        Add(MainMenuDialogAsset.RankLevelDialog, () => new RankLevelDialog());
    }

    private static void Add(string key, Func<SceneObject> build) => Assets.Register(key, Template.Interface(build));
}
