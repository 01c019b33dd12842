/*
 * Plays battles in a whole game and compares the player's stored data before and after. Tests set
 * up the profile first, start a battle by tapping or with EnterBattle, and let it end by play,
 * defeat, surrender or a direct loss of lives. Results are checked as soon as the battle is over,
 * before the result pages are tapped away, because the payment does not wait for them. BackToMenu
 * then proves that the way home works.
 */
using static Velmora.UserBattleData;

namespace Velmora.Tests.Screens;

/// <summary>Whole battles, played by pointer from the home page and back to it.</summary>
public sealed class BattleScenarioTests
{
    [Fact]
    public void AWonDuelPaysTheWinTheStreakAndTheAdBonus() => FreshGame.Play(game =>
    {
        game.ToMenu();
        (ContinuationWin, PvPAdBuff) = (3, true);
        var (coins, diamonds) = (UserData.Coin, UserData.Diamond);

        game.Tap("PvP");
        // With this many lives the player cannot lose before the rival does.
        game.UntilBattle().selfFighter.Life = 1000;
        game.PlayBattle();

        Assert.Equal((1, 0, 4, false), (WinCount, LoseCount, ContinuationWin, PvPAdBuff));
        // The win's own trophies vary from 28 to 34 and the bonuses add 16, so the rank ends
        // between 44 and 50.
        Assert.InRange(UserData.Rank, 28 + 6 + 10, 34 + 6 + 10);
        Assert.Equal((coins + 25 + 6 + 20, diamonds + 1), (UserData.Coin, UserData.Diamond));
        Assert.True(Assert.Single(GetGameRecords()).Win);

        var trophies = UserData.Rank;
        game.Tap("Ok");
        // The rank started at 0, so the whole rank is also the gain that the page shows; the 51
        // coins are 25 + 6 + 20.
        game.Until($"\"+{trophies}\"");
        game.Until("\"+51\"");
        BackToMenu(game);
        // Walking through the pages must not pay a second time.
        Assert.Equal((trophies, coins + 51), (UserData.Rank, UserData.Coin));
        var leaders = game.Await(UserRemoteData.GetPvPRankList(UserRemoteData.LoginToken));
        Assert.Contains(leaders, row => row.name == "Luna" && row.rank == trophies);
    });

    [Fact]
    public void ALostDuelCostsTrophiesTheStreakAndTheAdBonus() => FreshGame.Play(game =>
    {
        game.ToMenu();
        (UserData.Rank, ContinuationWin, PvPAdBuff) = (50, 2, true);
        var coins = UserData.Coin;

        game.Tap("PvP");
        var battle = game.UntilBattle();
        // Nobody plays for the player, so the rival wins.
        game.Until(() => battle.IsOver, patience: 120);

        Assert.Equal(3, BattleMainWindow.Instance!.FindAllBelow<PlayerLifeItem>().Count(heart => !heart.isFull));
        // A loss costs 14 to 20 trophies, which leaves 30 to 36.
        Assert.InRange(UserData.Rank, 50 - 20, 50 - 14);
        // A loss does not take one from the streak of 2 but turns it to -1.
        Assert.Equal((0, 1, -1, false, coins), (WinCount, LoseCount, ContinuationWin, PvPAdBuff, UserData.Coin));
        BackToMenu(game);
    });

    [Fact]
    public void ACoopRunPaysByTheWaveReached() => FreshGame.Play(game =>
    {
        game.ToMenu();
        UserShopData.HasPremiumCoopExtend = true;
        var pieces = UserData.CardPiece;

        game.Tap("Coop");
        var battle = game.UntilBattle();
        // Play stops at wave 3 and the run is then left to fail, so the final wave is at least 3
        // but not known beforehand.
        game.PlayBattle(until: () => battle.Wave == 3);
        game.Expect("\"WAVE 3\"");
        game.Until(() => battle.IsOver, patience: 1200);

        var wave = battle.Wave;
        Assert.InRange(wave, 3, 50);
        // Two pieces are paid for each wave, so a run that ends in wave 3 brings 6.
        Assert.Equal((wave, pieces + 2 * wave, 1), (HighestWave, UserData.CardPiece, CoopPlayedTimes));
        // Coop leaves the trophies and the total of games alone, though it does enter the game
        // records.
        Assert.Equal((0, 0, wave), (UserData.Rank, TotalGameCount, Assert.Single(GetGameRecords()).Wave));
        Assert.Equal(1, UserAchievementData.GetAchievementValue(UserAchievementData.AchievementType.BattleModeLoseCount, 1));
        BackToMenu(game);
    });

    [Fact]
    public void SurrenderIsOfferedOnlyWhileTheBattleRunsAndCountsAsALoss() => FreshGame.Play(game =>
    {
        game.ToMenu();
        game.Tap("PvP");
        var battle = game.UntilBattle();
        game.Wait(1);
        // A second after entering, the battle is not yet running, so the button is not there; the
        // next tap depends on its appearing.
        Assert.False(game.Sees("Surrender"));

        game.Tap("Surrender");
        game.Tap("\"Cancel\"");
        game.Wait(1);
        Assert.True(battle.Active());

        game.Tap("Surrender");
        game.Tap("\"OK\"");
        game.Until(() => battle.IsOver, patience: 1);
        // The loss is counted, but trophies do not fall below 0.
        Assert.Equal((0, 1, 0), (WinCount, LoseCount, UserData.Rank));
        BackToMenu(game);
    });

    [Theory]
    [InlineData(BattleMode.Mirror, true)]
    [InlineData(BattleMode.Mirror, false)]
    [InlineData(BattleMode.Random, true)]
    [InlineData(BattleMode.Random, false)]
    public void AnArenaBattleAtLevelSevenCountsButPaysNothing(BattleMode mode, bool win) => FreshGame.Play(game =>
    {
        game.ToMenu();
        int[] draft = [201, 105, 301, 102, 401];
        (CurrentMirrorStatus, PvPAdBuff) = (MirrorStatus.Waiting, true);
        Array.ForEach(draft, id => SetArenaCardSet(Array.IndexOf(draft, id), id));
        var coins = UserData.Coin;

        var battle = game.EnterBattle(mode);
        var deck = DataCache.Get<Dictionary<int, int>>(DataCache.Keys.SelfBattleCards);
        var rivalDeck = DataCache.Get<Dictionary<int, int>>(DataCache.Keys.RivalBattleCards);
        // In a mirror battle both sides hold the same cards and the draft is not used; a random
        // one plays the draft in its order.
        Assert.Equal(mode == BattleMode.Mirror ? rivalDeck.Keys : draft, deck.Keys);
        Assert.All(deck.Values, level => Assert.Equal(7, level));

        game.Until(battle.Active);
        (win ? battle.rivalFighter : battle.selfFighter).AddLife(-3);
        // The streak moves by the result, but the ad bonus is not used up and neither trophies nor
        // coins change.
        Assert.Equal((win ? 1 : -1, 0, coins, true), (ContinuationWin, UserData.Rank, UserData.Coin, PvPAdBuff));
        if (mode == BattleMode.Mirror)
        {
            // A won mirror battle leaves the status at Over, a lost one sets it back to None.
            Assert.Equal(win ? MirrorStatus.Over : MirrorStatus.None, CurrentMirrorStatus);
        }
        else
        {
            Assert.Equal(win ? (1, 0) : (0, 1), (CurrentArenaWinCount, CurrentArenaFailCount));
        }

        BackToMenu(game);
    });

    private static void BackToMenu(Driver game)
    {
        game.Tap("Ok");
        // The menu can exist while the loading dialog still covers it, so both are waited for
        // before the battle is checked to be gone.
        game.Until(() => MainMenuWindow.Instance != null && MainMenuLoadingDialog.Instance is null);
        Assert.Null(GamePlay.Instance);
    }
}
