/*
 * Books what a finished battle changes: trophies, coins, diamonds, card pieces, streak, counters,
 * quests and leaderboards. CalcBattleResult is the entry and splits into Co-op and duels; duels
 * pass through BookPvP, which alone pays trophies and coins, and then BookArena. The amounts stay
 * in battleResult, wave and waveCard for the screen to show. Each call adds to the saved values
 * again, so it must run once per battle.
 */
using static Velmora.UserAchievementData;
using static Velmora.UserBattleData;

namespace Velmora;

public sealed partial class BattleResultDialog
{
    private const string WinTrophyRangeKey = "WinTrophy";
    private const string WinCoinFactorKey = "WinCoin";
    private const string BuffWinTrophyKey = "FireWinTrophy";
    private const string BuffWinCoinFactorKey = "FireWinCoin";
    private const string BuffWinDiamondFactorKey = "FireWinDiamond";
    private const string StreakWinTrophyFactorKey = "StreakTrophy";
    private const string LoseTrophyRangeKey = "LoseTrophy";

    /// <summary>
    /// Stays all zeros except after a PvP battle outside the guide, so other duels show zero
    /// amounts.
    /// </summary>
    private BattleResult battleResult;
    private int wave;
    private int waveCard;

    /// <summary>
    /// With 12 pieces for the waves this gives 24 for premium owners and 12 for others. Ownership
    /// is read anew at each use.
    /// </summary>
    private int GrantedPieces => UserShopData.HasPremiumCoopExtend ? 2 * waveCard : waveCard;

    private static int Constant(string key) => StringTools.ParseInt(MetaManager.metaConstant[key]);

    /// <summary>
    /// The constant must hold at least two numbers, the lower bound first.
    /// </summary>
    private static int DrawFromRange(string key)
    {
        var bounds = StringTools.StringToIntList(MetaManager.metaConstant[key]);
        return Rng.Range(bounds[0], bounds[1]);
    }

    private static void AdvanceQuest(QuestType type) => UserQuestData.AddQuestCurrentValueViaType(type, 0, 1);

    private static UserRemoteData.RankInfo LeaderboardEntry(UserInfo player, Dictionary<int, int> deck) =>
        new(player.Name, player.Rank ?? 0, StringTools.DictionaryToString(deck));

    private void CalcBattleResult()
    {
        // A guide battle changes no progress, and its amounts stay at zero.
        if (inBattleGuide)
        {
            return;
        }

        record.Mode = battleMode;
        if (CoopMode)
        {
            BookCoop();
        }
        else
        {
            BookDuel();
        }

        AddAchievementRecord(win ? AchievementType.BattleModeWinCount : AchievementType.BattleModeLoseCount, (int)battleMode, 1);
        AdvanceQuest(QuestType.PlayAnyMode);
        DataCache.Set(DataCache.Keys.BattleResult, win);
    }

    private void BookCoop()
    {
        // Needs the battle object to exist still; without it this throws before any reward or
        // quest is touched.
        record.Wave = wave = GamePlay.Instance?.Wave ?? throw new InvalidOperationException("There is no battle to book.");
        waveCard = GameConstance.CoopGetCardsCount(wave);
        // Equalling the best wave sends nothing. The push is not awaited, so the result does not
        // wait for the server.
        if (wave > HighestWave)
        {
            HighestWave = wave;
            var player = LeaderboardEntry(BattleHandOver.PlayerInfo, BattleHandOver.SelfCards);
            var partner = LeaderboardEntry(BattleHandOver.RivalInfo, BattleHandOver.RivalCards);
            UserRemoteData.PushCoopRankData(UserRemoteData.LoginToken, new(wave, player, partner)).Forget();
        }

        UserQuestData.SetQuestCurrentValueViaType(QuestType.PassCoopWave, 0, wave);
        // Stored before the pieces are added: with 30 owned and 24 granted, the cache holds 30 and
        // 24 while the user has 54.
        DataCache.Set(DataCache.Keys.OriginCardChestPieces, UserData.CardPiece);
        UserData.CardPiece += GrantedPieces;
        DataCache.Set(DataCache.Keys.RewardCardChestPieces, GrantedPieces);
        AdvanceQuest(QuestType.PlayCoopMode);
        PlatformEntry.Report("coop_completed", ("wave", wave));
    }

    private void BookDuel()
    {
        record.Win = win;
        // Positive counts wins in a row and negative counts losses. A win turns 3 into 4 and -2
        // into 1; a loss turns 3 into -1 and -2 into -3.
        var streak = win ? Math.Max(ContinuationWin, 0) + 1 : Math.Min(ContinuationWin, 0) - 1;
        if (battleMode == BattleMode.PvP)
        {
            BookPvP(streak);
        }

        ContinuationWin = streak;
        if (win)
        {
            WinCount++;
            AdvanceQuest(QuestType.WinPvPMode);
        }
        else
        {
            LoseCount++;
        }

        BookArena();
        AdvanceQuest(QuestType.PlayPvPMode);
        PlatformEntry.Report(win ? "pvp_win" : "pvp_fail");
    }

    private void BookPvP(int streak)
    {
        if (win)
        {
            PayPvPWin(streak);
        }
        else
        {
            // The drawn number is positive and is negated here, so a draw of 12 takes 12 trophies.
            // All other parts stay 0.
            battleResult = new BattleResult { baseRankAdd = -DrawFromRange(LoseTrophyRangeKey) };
            UserData.Rank += battleResult.baseRankAdd;
        }

        // One battle uses up the ad bonus, won or lost. PayPvPWin has read it by now.
        PvPAdBuff = false;
    }

    private void PayPvPWin(int streak)
    {
        // Taken before Rank changes below: the coins and diamonds go by the level the battle was
        // played at, and bestRank must be the old value for the comparison to notice a new record.
        var (level, bestRank, bonus) = (UserData.RankLevel, UserData.BestRank, PvPAdBuff);
        // A first win adds nothing. With a constant of 2, a fourth win in a row adds 2 * 3 = 6
        // trophies, and 18 coins at level 3.
        var streakTrophies = Constant(StreakWinTrophyFactorKey) * (streak - 1);
        battleResult = new BattleResult(
            baseRankAdd: DrawFromRange(WinTrophyRangeKey),
            baseCoinAdd: Constant(WinCoinFactorKey) * level,
            contRankAdd: streakTrophies,
            contCoinAdd: streakTrophies * level,
            buffRankAdd: bonus ? Constant(BuffWinTrophyKey) : 0,
            buffCoinAdd: bonus ? Constant(BuffWinCoinFactorKey) * level : 0,
            buffDiamondAdd: bonus ? Constant(BuffWinDiamondFactorKey) * level : 0);

        UserData.Rank += battleResult.Trophies;
        DataCache.Set(DataCache.Keys.WinRewardTrophies, battleResult.Trophies);
        UserData.Coin += battleResult.Coins;
        DataCache.Set(DataCache.Keys.WinRewardCoins, battleResult.Coins);
        UserData.Diamond += Math.Max(0, battleResult.buffDiamondAdd);
        if (UserData.BestRank > bestRank)
        {
            // PlayerInfo was made before the battle and carries the rank from then, so the new
            // best replaces it.
            var entry = LeaderboardEntry(BattleHandOver.PlayerInfo, BattleHandOver.SelfCards) with { rank = UserData.BestRank };
            UserRemoteData.PushPvPRankData(UserRemoteData.LoginToken, entry).Forget();
        }
    }

    private void BookArena()
    {
        // A Mirror win sets the status to Over and a loss sets it to None, while Random counts
        // both outcomes. PvP changes nothing here.
        if (battleMode == BattleMode.Mirror)
        {
            CurrentMirrorStatus = win ? MirrorStatus.Over : MirrorStatus.None;
            AdvanceQuest(QuestType.PlayMirrorMode);
            PlatformEntry.Report(win ? "mirror_win" : "mirror_fail");
        }
        else if (battleMode == BattleMode.Random)
        {
            if (win)
            {
                CurrentArenaWinCount++;
            }
            else
            {
                CurrentArenaFailCount++;
            }

            AdvanceQuest(QuestType.PlayRandomArena);
        }
    }

    /// <summary>What a PvP battle pays: for the battle itself, for the win streak and for the ad bonus.</summary>
    public readonly record struct BattleResult(
        int baseRankAdd, int baseCoinAdd, int contRankAdd, int contCoinAdd, int buffRankAdd, int buffCoinAdd, int buffDiamondAdd)
    {
        /// <summary>
        /// Negative after a lost PvP battle, where only the base part is set.
        /// </summary>
        public int Trophies => baseRankAdd + contRankAdd + buffRankAdd;

        public int Coins => baseCoinAdd + contCoinAdd + buffCoinAdd;
    }
}
