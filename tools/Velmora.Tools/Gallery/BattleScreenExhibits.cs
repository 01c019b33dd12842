/*
 * Sets up the battle screens as exhibits, each a name with the steps that lead a Driver to the
 * moment to be shown. InBattle goes through the menu into a battle of the given mode and passes
 * both game and battle on; Lesson does the like for the tutorial. The steps mostly play until a
 * condition holds, force a rare state directly on the fighters, and then wait for an animation to
 * get far enough. Those waits run from the last action, so a step put in between changes what is
 * seen.
 */
using BattleMode = Velmora.UserBattleData.BattleMode;
using Step = Velmora.UserData.GuideStep;

namespace Velmora.Tools;

/// <summary>The screens from the matching to the result, and the tutorial battle's lessons.</summary>
internal static class BattleScreenExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("MatchingDialog", game =>
        {
            game.ToMenu();
            MatchingDialog.Show().PrepareBattleData(BattleMode.PvP);
            game.Wait(1);
        }),
        new("BattleLoadingDialog", game =>
        {
            game.ToMenu();
            MatchingDialog.Show().PrepareBattleData(BattleMode.Coop);
            // The dialog is replaced by the next screen in its own time, so this waits for the
            // battle window and not for a fixed number of seconds.
            game.Until(() => BattleMainWindow.Instance != null);
            game.Wait(0.5);
        }),
        InBattle("RandomBossDialog", BattleMode.PvP, (game, _) => game.Wait(2.4)),
        InBattle("BattleMainWindow-duel", BattleMode.PvP, (game, battle) => game.PlayBattle(() => battle.BossTimer < 35)),
        InBattle("BattleMainWindow-boss", BattleMode.PvP, (game, battle) =>
        {
            // The rival must not run out of hearts, or the duel could end before its boss phase.
            battle.rivalFighter.Life = int.MaxValue;
            game.PlayBattle(() => battle.BossPhase > 0);
            game.Wait(1.2);
        }),
        InBattle("BattleMainWindow-emoji", BattleMode.PvP, (game, battle) =>
        {
            game.PlayBattle(() => battle.BossTimer < 110);
            Array.ForEach(["Emoji", "Emoji2", "Emoji"], game.Tap);
            battle.selfFighter.ReceiveEmoji(1);
            game.Wait(0.5);
            game.Tap("Mute");
        }),
        InBattle("BattleMainWindow-names", BattleMode.PvP, (game, battle) =>
        {
            // The longest names that a player can choose, on both sides, and the rival speaking under its own.
            game.PlayBattle(() => battle.BossTimer < 110);
            // Zip pairs by position: the rival's info goes to the first model found below the
            // window and the player's to the second, so this depends on the order of the nodes.
            foreach (var (info, model) in new[] { BattleHandOver.RivalInfo, BattleHandOver.PlayerInfo }
                .Zip(BattleMainWindow.Instance!.Node.FindAllBelow<UserInfoModel>()))
            {
                // MaxBy compares UTF-16 lengths and takes the first of equals.
                info.Name = HomeExhibits.Names.MaxBy(name => name.Length)!;
                model.ShowInfo(info);
            }

            battle.selfFighter.ReceiveEmoji(2);
            game.Wait(0.5);
        }),
        InBattle("BattleMainWindow-boss-hearts", BattleMode.PvP, (game, battle) =>
        {
            // The second of a boss's two hearts breaking, the first already empty.
            game.PlayBattle(() => battle.BossTimer < 100);
            ReachEnd(battle.selfFighter, EnemyType.Boss, battle.BossId);
            // The extra 0.05 s lands just after the second break has begun.
            game.Wait(PlayerLifeDisplay.BreakInterval + 0.05);
        }),
        InBattle("BattleMainWindow-last-heart", BattleMode.PvP, (game, battle) =>
        {
            // The last heart's break, in the second before the result shows.
            game.PlayBattle(() => battle.BossTimer < 100);
            // The difference leaves one heart whatever the count was: with 3, it adds -2.
            battle.selfFighter.AddLife(1 - battle.selfFighter.Life);
            game.Wait(1);
            // With one heart left, a single normal enemy at the end of the road is enough to lose.
            ReachEnd(battle.selfFighter, EnemyType.Normal, bossId: 0);
            game.Wait(0.3);
        }),
        InBattle("BattleMainWindow-field-full", BattleMode.PvP, (game, battle) =>
        {
            // A full board in the duel's last seconds, where the toast once hid the timer and the hearts.
            game.PlayBattle(() => battle.BossTimer < 100);
            WorstCase.FillBoards(battle, dot: 3);
            battle.BossTimer = 5;
            // The SP for one more card is granted, so that the full board and not an empty purse
            // is what refuses the summon.
            battle.selfFighter.AddScorePoint(battle.selfFighter.BuyCost);
            game.Tap("Summon");
            game.Wait(0.5);
        }),
        InBattle("BattleMainWindow-power-max", BattleMode.PvP, (game, battle) =>
        {
            // One kind at its top level, beside kinds that the SP left over can power up.
            game.PlayBattle(() => battle.BossTimer < 100);
            var player = battle.selfFighter;
            player.enemySpawner.FollowsSchedule = false;
            // Subtracting what the player holds makes the total exact. If the costs were 100, 200
            // and 400 and the player held 50, this would add 700 + 200 - 50 = 850 to reach 900,
            // and 200 would be left once the kind is at its top.
            player.AddScorePoint(GameConstance.CostPowerUp.Sum() + GameConstance.CostPowerUp[1] - player.ScorePoint);
            // The call in the condition does the work, and the loop ends when PowerUp refuses.
            while (player.PowerUp(player.cardIds[0]))
            {
            }

            game.Wait(0.5);
        }),
        InBattle("BattleMainWindow-sp-gain", BattleMode.PvP, (game, battle) =>
        {
            // A card's SP gain half-way up its rise, over the board and the road.
            game.PlayBattle(() => battle.BossTimer < 100);
            var player = battle.selfFighter;
            // Last throws on an empty board, so the play before this must have put down a card.
            var card = player.cardManager.cards.Values.OrderBy(card => card.Pos).Last();
            battle.Numbers.ShowGain(player.parentEffect, card.Node.Position, 28);
            game.Wait(0.95);
        }),
        InBattle("BattleMainWindow-wave", BattleMode.Coop, (game, _) => game.Wait(1)),
        InBattle("BattleMainWindow-coop", BattleMode.Coop, (game, battle) =>
        {
            game.PlayBattle(() => battle.Wave == 6);
            game.Wait(7);
        }),
        .. CrowdMoments.All.Select(moment => new Exhibit($"BattleMainWindow-crowd-{moment.Name}", game =>
        {
            game.ToMenu();
            moment.Play(game);
        })),
        InBattle("BattleResultDialog-win", BattleMode.PvP, (game, battle) => Finish(game, battle.rivalFighter)),
        InBattle("BattleResultDialog-loss", BattleMode.PvP, (game, battle) => Finish(game, battle.selfFighter)),
        InBattle("BattleResultDialog-coop", BattleMode.Coop, (game, battle) => Finish(game, battle.selfFighter)),
        InBattle("BattleResultDialog-rewards", BattleMode.PvP, (game, battle) =>
        {
            (UserBattleData.ContinuationWin, UserBattleData.PvPAdBuff) = (3, true);
            // The streak and the ad buff are set before the rival falls, so that they are in place
            // when the result is worked out.
            Finish(game, battle.rivalFighter);
            game.Tap("Ok");
            game.Wait(2);
        }),
        .. Enum.GetValues<Step>().Where(step => step is >= Step.BuyBattleHero and <= Step.ContinueBattle).Select(Lesson),
    ];

    /// <summary>
    /// Going to the menu first frees each exhibit from whatever screen was open before it.
    /// </summary>
    private static Exhibit InBattle(string name, BattleMode mode, Action<Driver, GamePlay> play) => new(name, game =>
    {
        game.ToMenu();
        play(game, game.EnterBattle(mode));
    });

    /// <summary>
    /// The name carries the step's number and its name, so renumbering or renaming a step also
    /// renames its exhibit.
    /// </summary>
    private static Exhibit Lesson(Step step) => new($"GuideDialog-battle-{(int)step}-{step}", game =>
    {
        game.EnterTutorialBattle();
        game.FollowTutorial(step);
        game.Wait(0.9);
    });

    private static void Finish(Driver game, GameFighter loser)
    {
        game.Until(loser.Active);
        // Taking away exactly the lives left brings the count to zero from any number.
        loser.AddLife(-loser.Life);
        // The result enters only after its own delay, and the further second lets it settle.
        game.Wait(BattleResultDialog.EnterDelay + 1);
    }

    /// <summary>
    /// The new enemy is reported at the end of the road at once, so the loss of hearts goes through
    /// the spawner's own handling without the walk. CreateEnemy may give null, which the callers
    /// here take not to happen.
    /// </summary>
    private static void ReachEnd(GameFighter side, EnemyType type, int bossId) =>
        side.enemySpawner.OnEnemyReachEnd(side.enemySpawner.CreateEnemy(type, life: 1000, bossId)!);
}
