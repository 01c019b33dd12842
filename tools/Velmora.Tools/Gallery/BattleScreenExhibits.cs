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
            game.Until(() => BattleMainWindow.Instance != null);
            game.Wait(0.5);
        }),
        InBattle("RandomBossDialog", BattleMode.PvP, (game, _) => game.Wait(2.4)),
        InBattle("BattleMainWindow-duel", BattleMode.PvP, (game, battle) => game.PlayBattle(() => battle.BossTimer < 35)),
        InBattle("BattleMainWindow-boss", BattleMode.PvP, (game, battle) =>
        {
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
            foreach (var (info, model) in new[] { BattleHandOver.RivalInfo, BattleHandOver.PlayerInfo }
                .Zip(BattleMainWindow.Instance!.Node.FindAllBelow<UserInfoModel>()))
            {
                info.Name = HomeExhibits.Names.MaxBy(name => name.Length)!;
                model.ShowInfo(info);
            }

            battle.selfFighter.ReceiveEmoji(2);
            game.Wait(0.5);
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
            Finish(game, battle.rivalFighter);
            game.Tap("Ok");
            game.Wait(2);
        }),
        .. Enum.GetValues<Step>().Where(step => step is >= Step.BuyBattleHero and <= Step.ContinueBattle).Select(Lesson),
    ];

    private static Exhibit InBattle(string name, BattleMode mode, Action<Driver, GamePlay> play) => new(name, game =>
    {
        game.ToMenu();
        play(game, game.EnterBattle(mode));
    });

    private static Exhibit Lesson(Step step) => new($"GuideDialog-battle-{(int)step}-{step}", game =>
    {
        game.EnterTutorialBattle();
        game.FollowTutorial(step);
        game.Wait(0.9);
    });

    private static void Finish(Driver game, GameFighter loser)
    {
        game.Until(loser.Active);
        loser.AddLife(-loser.Life);
        game.Wait(1);
    }
}
