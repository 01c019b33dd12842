namespace Velmora;

/// <summary>The day's three free rewards, and its quests with those that can be claimed first.</summary>
public sealed partial class QuestDialog : UIWindow<QuestDialog>
{
    private readonly Dictionary<int, QuestItem> items = [];
    private List<int> questIds = [];
    private Routine? filling;

    protected override Action BackAction => OnCloseClick;

    public static QuestDialog? Show() => OpenDialog(MainMenuDialogAsset.HomeQuestDialog);

    public void OnCloseClick() => CloseWindow();

    public void OnScroll() => contentScroll.UpdateContentGroups();

    protected override void OnShow()
    {
        if (UserQuestData.QuestDayTime < TimeUtil.GetCurrentDay(true))
        {
            UserQuestData.RefreshQuests();
        }

        questIds = UserQuestData.QuestIds;
        contentScroll.Content.SetRectHeight(layout.Height(questIds.Count));
        UpdateDailyRewards();
        filling = StartRoutine(SetItems());
    }

    protected override void OnClose() => filling?.Stop();

    private static int GetQuestWeightViaId(int id) =>
        !UserQuestData.IsQuestCompleted(id) ? 1 : UserQuestData.IsQuestClaimed(id) ? 2 : 0;

    private static int QuestIdComparison(int a, int b) =>
        (GetQuestWeightViaId(a), MetaManager.questMetas[a].Index)
            .CompareTo((GetQuestWeightViaId(b), MetaManager.questMetas[b].Index));

    private static void SetButtonBehaviour(ButtonBehaviour button, int amount, bool available)
    {
        button.FindBelow<Label>()?.Text = Kit.Number(amount);
        button.SetAvailable(available);
        button.Get<ToggleSwitcher>()?.Switch(available);
    }

    private IEnumerator<Yield> SetItems()
    {
        ResortItems();

        // A claim reorders the list, perhaps before every row has been made, so this goes through a copy.
        foreach (var id in questIds.ToList())
        {
            yield return Yield.NextFrame;
            contentScroll.Content.Add(items[id] = CreateItem(MetaManager.questMetas[id]));
            ResortItems();
        }
    }

    private QuestItem CreateItem(QuestMeta quest)
    {
        int Reward(CurrencyType currency) => quest.Rewards.Find(reward => reward.Id == (int)currency).Count;

        var current = UserQuestData.GetQuestCurrentValue(quest.id);
        var available = !UserQuestData.IsQuestClaimed(quest.id);
        return new QuestItem
        {
            QuestId = quest.id,
            RewardDiamonds = Reward(CurrencyType.Diamond),
            RewardCoins = Reward(CurrencyType.Coin),
            OnClickRewardCallback = OnQuestItemRewardClick,
            QuestProgress = (float)current / quest.Count,
            QuestProgressText = Kit.Fraction(current, quest.Count),
            Available = available,
            Interactable = available && current >= quest.Count,
        }.Named(FormattableString.Invariant($"Quest{quest.id}"));
    }

    private void ResortItems()
    {
        questIds.Sort(QuestIdComparison);
        foreach (var (index, id) in questIds.Index())
        {
            if (items.TryGetValue(id, out var row))
            {
                layout.Place(row.Node, index);
            }
        }

        contentScroll.UpdateContentGroups();
    }

    private void OnQuestItemRewardClick(QuestItem row)
    {
        if (!UserQuestData.CanClaim(row.QuestId)
            || !UIHelper.CanPay((CurrencyType.Diamond, row.RewardDiamonds), (CurrencyType.Coin, row.RewardCoins))
            || !UserQuestData.ClaimQuest(row.QuestId))
        {
            return;
        }

        void Grant(CurrencyType currency, int amount)
        {
            if (amount > 0)
            {
                UIHelper.ClaimCurrency(currency, amount, row.RewardsTransform);
            }
        }

        Grant(CurrencyType.Diamond, row.RewardDiamonds);
        Grant(CurrencyType.Coin, row.RewardCoins);
        row.Available = row.Interactable = false;
        ResortItems();
    }

    private void UpdateDailyRewards()
    {
        SetButtonBehaviour(dailyQuestCoinsBtn, UserQuestData.DailyCoins, UserQuestData.DailyCoinsAvailable);
        SetButtonBehaviour(dailyQuestDiamondsBtn, UserQuestData.DailyDiamonds, UserQuestData.DailyDiamondsAvailable);
        SetButtonBehaviour(dailyQuestNormalCardBtn, UserQuestData.DailyCards, UserQuestData.DailyCardsAvailable);
    }

    private void OnDailyCoinsClick()
    {
        if (!UIHelper.CanPay((CurrencyType.Coin, UserQuestData.DailyCoins)))
        {
            return;
        }

        UserQuestData.ClaimDailyCoins();
        UpdateDailyRewards();
        UIHelper.ClaimCurrency(CurrencyType.Coin, UserQuestData.DailyCoins, dailyQuestCoinsBtn.Node);
    }

    private void OnDailyDiamondsClick()
    {
        if (!UIHelper.CanPay((CurrencyType.Diamond, UserQuestData.DailyDiamonds)))
        {
            return;
        }

        UserQuestData.ClaimDailyDiamonds();
        UpdateDailyRewards();
        UIHelper.ClaimCurrency(CurrencyType.Diamond, UserQuestData.DailyDiamonds, dailyQuestDiamondsBtn.Node);
    }

    private void OnDailyNormalCardClick()
    {
        UserQuestData.ClaimDailyCards();
        UpdateDailyRewards();
        var commons = CardBaseMeta.CardRareCache[1];
        UIHelper.ClaimCards(commons[Rng.Range(0, commons.Count)], UserQuestData.DailyCards, showDialog: true);
    }
}
