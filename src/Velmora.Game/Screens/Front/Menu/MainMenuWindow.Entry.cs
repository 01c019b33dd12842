namespace Velmora;

public sealed partial class MainMenuWindow
{
    private const int SupportChestId = 1202;

    private static bool WonLastBattle => DataCache.Get(DataCache.Keys.BattleResult, false);

    private static bool IsSupportChestDue =>
        UserData.CurrentGuideStep == UserData.GuideStep.Over
        && DataCache.Get(DataCache.Keys.BattleMode, UserBattleData.BattleMode.Coop) == UserBattleData.BattleMode.PvP
        && !WonLastBattle
        && PlatformEntry.RewardedAd.Status == AdStatus.Loaded;

    /// <summary>
    /// Shows what the last battle brought, and then whatever waits for the player: one dialog at a time, each opening
    /// when the one before it closes. The first waits until the winnings have reached their counters, which is what the
    /// player watches on coming back, so that no icon flies across a dialog's text.
    /// </summary>
    public void DoEnter()
    {
        HttpRequestManager.Instance.NetworkConnected = true;
        UpdateUserInfo();
        CollectCurrencyEffect?[] flights = [FlyChestPieces(), .. FlyWinRewards()];

        new DialogChain(this)
            .Then(next => AfterLanding(flights, next).Forget())
            .Then(ShowGuideOrWelcome)
            .Then(ShowPromptOrSupportChest)
            .Then(() => RankLevelDialog.TryShow(
                DataCache.Take<RankLevelDialog.RankLevelChangeInfo>(DataCache.Keys.RankLevelChange)))
            .Start();
    }

    private UIWindow? ShowGuideOrWelcome()
    {
        if (guideStepLocatorMap.ContainsKey(UserData.CurrentGuideStep))
        {
            ShowGuide();
            return null;
        }

        if (UserData.CurrentGuideStep == UserData.GuideStep.ChangeName)
        {
            return SetNameDialog.Show("", OnTutorialNameChosen);
        }

        return UserData.HasUnclaimedRewards ? LoginRewardDialog.Show() : null;
    }

    private static void ShowPromptOrSupportChest(Action next)
    {
        if (DataCache.Take(DataCache.Keys.ShowEnjoyGame, false))
        {
            DialogChain.AfterClose(EnjoyGameDialog.Show(), next);
        }
        else if (IsSupportChestDue)
        {
            OfferSupportChest(next);
        }
        else
        {
            next();
        }
    }

    /// <summary>
    /// The menu takes no tap while the winnings fly, as it would take none under a dialog, so that no battle or dialog
    /// that the player opens meanwhile has the next dialog open over it. A flight is over when its effect has gone back
    /// to its pool, whether its icons arrived or it had none.
    /// </summary>
    private async Task AfterLanding(CollectCurrencyEffect?[] flights, Action next)
    {
        var group = Node.GetOrAddComponent<CanvasGroup>();
        group.BlocksRaycasts = group.Interactable = false;
        await Wait.Until(() => Array.TrueForAll(flights, flight => flight is not { IsActiveAndEnabled: true }), this);
        group.BlocksRaycasts = group.Interactable = true;
        next();
    }

    private static CollectCurrencyEffect?[] FlyWinRewards()
    {
        if (!WonLastBattle)
        {
            return [];
        }

        var coins = FlyWinReward(DataCache.Keys.WinRewardCoins, CurrencyType.Coin, EffectLocatorType.TopCoins);
        if (coins != null)
        {
            AudioManager.Instance.PlaySound(SoundAsset.Coin);
        }

        var trophies = FlyWinReward(
            DataCache.Keys.WinRewardTrophies, CurrencyType.Trophy, EffectLocatorType.HomeSeasonRewardsCurrentTrophy);
        return [coins, trophies];
    }

    /// <summary>A reward with nowhere to fly stays on the blackboard for the next entry.</summary>
    private static CollectCurrencyEffect? FlyWinReward(string key, CurrencyType currency, EffectLocatorType target)
    {
        if (DataCache.Get(key, 0) < 1 || Fly(currency, target) is not { } flight)
        {
            return null;
        }

        DataCache.Remove(key);
        return flight;
    }

    private static CollectCurrencyEffect? Fly(CurrencyType currency, EffectLocatorType target) =>
        EffectLocator.GetLocator(target) is { } locator
            ? CollectCurrencyEffect.Show(Vector2.Zero, CollectCurrencyEffect.DefaultDisplayParam with { TimeScale = 2 })
                .Set(flight => flight.Play(currency, locator.WorldPosition))
            : null;

    /// <summary>The offer is done when it is turned down, when no ad was watched, or when the chest's rewards close.</summary>
    private static void OfferSupportChest(Action next)
    {
        var offer = CardChestDialog.Show(
            SupportChestId,
            CardChestDialog.MainAction.AdvOpen,
            () => OpenSupportChest(next).Forget(),
            closeCallback: () =>
            {
                PlatformEntry.Report("supportBox_close");
                next();
            });
        if (offer is null)
        {
            next();
        }
    }

    private static async Task OpenSupportChest(Action next)
    {
        var watched = await PlatformEntry.RewardedAd.TryShowAd();
        PlatformEntry.RewardedAd.LoadAd();
        if (watched)
        {
            PlatformEntry.Report("supportBox_open");
            DialogChain.AfterClose(ChestRewardsDialog.GetRewardAndShow(SupportChestId), next);
        }
        else
        {
            next();
        }
    }

    private CollectCurrencyEffect? FlyChestPieces()
    {
        var won = DataCache.Take(DataCache.Keys.RewardCardChestPieces, 0);
        if (won < 1 || Fly(CurrencyType.CardChestPiece, EffectLocatorType.CardChestPieces) is not { } flight)
        {
            return null;
        }

        var total = UserData.CardPiece;
        flight.OnItemCompleteEvent += arrived =>
        {
            // A quick player has opened the chest by now, and the bar shows what is left.
            if (arrived == 1 && UserData.CardPiece == total)
            {
                (subWindows[HomePage] as HomeWindow)?.UpdateCardChestDisplay(total - won, total);
            }
        };
        return flight;
    }
}
