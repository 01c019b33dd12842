using static Velmora.Tools.Exhibit;

namespace Velmora.Tools;

/// <summary>The home page, the dialogs that hand out the day's rewards, and the records.</summary>
internal static class HomeExhibits
{
    /// <summary>The players of the sample leaderboards and history.</summary>
    public static readonly string[] Names = ["Juniper", "MossyKnight", "小灯笼", "TheLongestNameOfAll_", "Pip", "Bramble"];

    public static IEnumerable<Exhibit> All =>
    [
        InMenu("HomeWindow-new", _ => { }),
        .. ((UserData.GuideStep[])[UserData.GuideStep.Start, UserData.GuideStep.MatchPvP, UserData.GuideStep.OpenCardChest])
            .Select(Lesson),
        InMenu("HomeWindow", _ =>
        {
            (UserData.Rank, UserData.CardPiece) = (190, 44);
            UserData.Rank = 130;
            UserData.AddRankReward(3);
            List<int> deck = [203, 305, 402, 410, 207];
            deck.ForEach(id => UserCardData.SetCardPiecesLevel(id, 0, 4 + id / 100));
            UserCardData.SetCardSets(0, deck);
        }),
        new("HomeWindow-spent", game =>
        {
            UserBattleData.ActivePvPAdBuff();
            game.ToMenu();
            (UserData.Rank, UserData.CardPiece) = (2180, 17);
            UserBattleData.CoopPlayedTimes = UserBattleData.CoopMaxTimes;
            game.Wait(1);
        }),
        InMenu("QuestDialog", _ => ShowQuests()),
        InMenu("QuestDialog-claimed", game =>
        {
            // The quest that is ready, claimed, among the one claimed before at the end of the list.
            var dialog = ShowQuests();
            game.Until(() => dialog.Node.Find("Quest4") != null);
            var row = dialog.Node.Find("Quest4")!;
            game.Tap(row.Find("Claim")!.Get<ButtonBehaviour>()!);
            game.ScrollTo(row);
            game.Wait(1.5);
        }),
        InMenu("LoginRewardDialog", _ => LoginRewardDialog.Show()),
        ClassChange("up", 6, 7),
        ClassChange("down", 3, 2),
        InMenu("MenuDialog", _ => MenuDialog.Show()),
        Rows("empty", MainMenuDialogAsset.HomePvPRankDialog, 0, Player),
        Rows("pvp", MainMenuDialogAsset.HomePvPRankDialog, 6, Player),
        Rows("coop", MainMenuDialogAsset.HomeCoopRankDialog, 3, index =>
            new UserRemoteData.CoopRankInfo(64 - 9 * index, Player(2 * index), Player(2 * index + 1))),
        Rows("history", MainMenuDialogAsset.HomeHistoryDialog, 6, index => new UserBattleData.GameRecord
        {
            Name = Names[index],
            Rank = Player(index).rank,
            Mode = (UserBattleData.BattleMode)(index % 4),
            Win = index % 3 == 0,
            Wave = 27,
            CardSet = Deck(index),
        }),
    ];

    /// <summary>The trophies move from one class's threshold to the other's, so that the top bar shows the new class.</summary>
    private static Exhibit ClassChange(string name, int from, int to) => InMenu($"RankLevelDialog-{name}", _ =>
    {
        UserData.Rank = MetaManager.rankLevelMetas[from].Rank;
        UserData.Rank = MetaManager.rankLevelMetas[to].Rank;
        MainMenuWindow.Instance?.UpdateUserInfo();
        RankLevelDialog.TryShow(DataCache.Take<RankLevelDialog.RankLevelChangeInfo>(DataCache.Keys.RankLevelChange));
    });

    private static Exhibit Rows(string name, string key, int count, Func<int, object> element) =>
        InMenu($"VerticalItemDisplayDialog-{name}", _ =>
            VerticalItemDisplayDialog.Show(key)?.FillContent([.. Enumerable.Range(0, count).Select(element)]));

    private static UserRemoteData.RankInfo Player(int index) =>
        new(Names[index], 10400 - 1730 * index, StringTools.DictionaryToString(Deck(index)));

    private static Dictionary<int, int> Deck(int index) =>
        new[] { 101, 201, 301, 401, 410 }.ToDictionary(id => id + index, id => id / 100 + 8 - index);

    /// <summary>A lesson of the home page, as a player who has just done the ones before it meets it.</summary>
    private static QuestDialog ShowQuests()
    {
        UserQuestData.SetQuestCurrentValue(4, 3);
        UserQuestData.SetQuestCurrentValue(1, 1);
        UserQuestData.SetQuestCurrentValue(2, 3);
        UserQuestData.ClaimQuest(1);
        UserQuestData.ClaimDailyDiamonds();
        return QuestDialog.Show()!;
    }

    private static Exhibit Lesson(UserData.GuideStep step) => new($"GuideDialog-home-{(int)step}-{step}", game =>
    {
        game.UntilLoaded();
        UserData.Name = "Luna";
        while (UserData.CurrentGuideStep < step)
        {
            UserData.CompleteGuideStep();
        }

        // The Co-op lesson's battle has filled the chest by the time its lesson comes.
        if (step == UserData.GuideStep.OpenCardChest)
        {
            UserData.CardPiece = MetaManager.ConstantInt(HomeWindow.CardChestMaxKey);
        }

        game.EnterMenu();
        game.Until($"Guide{step}");
        game.Wait(0.9);
    });
}
