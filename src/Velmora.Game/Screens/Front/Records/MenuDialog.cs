/*
 * A small hub whose four buttons each close it and open another dialog. The two leaderboards and
 * the history share OpenList, which opens the list dialog under the given key and fills it with
 * that list; the settings have a dialog of their own.
 */
namespace Velmora;

/// <summary>Leads to the two leaderboards, the battle history and the settings.</summary>
public sealed class MenuDialog : UIWindow<MenuDialog>
{
    public MenuDialog() => this.Fill().Add(
        Kit.Scrim(),
        Kit.Dialog(Kit.Heading().Localized("records.menu"), 504, 552, OnCloseClick).Add(
            new Column(16).At(0, -12).Add(
                Entry("ranking", "records.pvpRanking", OnPvPRankClick).Named("PvPRanking"),
                Entry("coop", "records.coopRanking", OnCoopRankClick).Named("CoopRanking"),
                Entry("history", "records.history", OnBattleHistoryClick).Named("History"),
                Entry("settings", "settings.title", OnSettingClick).Named("Settings"))));

    /// <summary>
    /// The back action does the same as the panel's close button.
    /// </summary>
    protected override Action BackAction => OnCloseClick;

    public static MenuDialog? Show() => OpenDialog(MainMenuDialogAsset.HomeMenuDialog);

    public void OnPvPRankClick() => OpenList(MainMenuDialogAsset.HomePvPRankDialog, UserRemoteData.PvPRankList);

    public void OnCoopRankClick() => OpenList(MainMenuDialogAsset.HomeCoopRankDialog, UserRemoteData.CoopRankList);

    public void OnBattleHistoryClick() => OpenList(MainMenuDialogAsset.HomeHistoryDialog, UserBattleData.GetGameRecords());

    public void OnSettingClick()
    {
        CloseWindow();
        SettingDialog.Show();
    }

    public void OnCloseClick() => CloseWindow();

    /// <summary>
    /// The icon ends at 8 + 60 = 68 and the label starts at 88, which keeps 20 between them in
    /// every entry.
    /// </summary>
    private static ButtonBehaviour Entry(string icon, string labelKey, Action onClick) =>
        Kit.Button(Tone.Blue, new Node("Entry").Fill().Add(
            Kit.Icon(icon, 60).Pin(Anchor.Left, 8),
            Kit.Heading().Localized(labelKey).AlignedLeft().Fill(88, 0, 8, 0)), onClick).Sized(416, 96);

    /// <summary>
    /// The key and the elements must belong together: the key decides which kind of row is built,
    /// and a row ignores an element of another kind.
    /// </summary>
    private void OpenList(string key, IReadOnlyList<object> elements)
    {
        CloseWindow();
        // Show can give null, and then there is nothing to fill.
        VerticalItemDisplayDialog.Show(key)?.FillContent(elements);
    }
}
