using System.CommandLine;
using BattleMode = Velmora.UserBattleData.BattleMode;

namespace Velmora.Tools;

internal static class SoakVerb
{
    private const int Trophies = 500;

    private static readonly BattleMode[] Modes = [BattleMode.Coop, BattleMode.PvP, BattleMode.Coop, BattleMode.Mirror];

    public static Command Create()
    {
        var battles = new Option<int>("--battles") { DefaultValueFactory = _ => 50 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command("soak", "Counts what battles through the real screens leave behind.") { battles, seed };
        command.SetAction(given => Run(Math.Max(2, given.GetValue(battles)), given.GetValue(seed)));
        return command;
    }

    /// <summary>From the menu and back to it; the battle is given up if it is still on after the time.</summary>
    public static void PlayABattle(Driver game, BattleMode mode, double seconds)
    {
        var battle = game.EnterBattle(mode);
        var end = game.Host.Seconds + seconds;
        game.PlayBattle(() => game.Host.Seconds > end && battle.Active());
        if (!battle.IsOver)
        {
            game.Tap("Surrender");
            game.Tap("\"OK\"");
        }

        game.Until(() => BattleResultDialog.Instance != null);
        while (BattleResultDialog.Instance != null)
        {
            game.Tap("Ok");
        }

        game.ToMenu();
    }

    public static Census PlayAndCount(Driver game, BattleMode mode, double seconds)
    {
        PlayABattle(game, mode, seconds);

        // Rewards are still flying, and pools linger for a while.
        game.Wait(40);
        game.Host.LogLines.Clear();

        // The engine keeps the last list of things to draw, which in a window is never older than a frame.
        Display.Visible();
        return new Census();
    }

    /// <summary>1 when anything grew after the second battle.</summary>
    private static int Run(int battles, int seed)
    {
        using var game = new Driver(new GameOptions { Seed = seed });
        game.ToMenu();

        // Art is kept once it has been seen, and the menu animates each reward that waits. Neither may pass for a leak,
        // so all art is loaded now, as the desktop does, and the whole season road is opened.
        Content.AllArt().ToList().ForEach(Content.Prepare);
        UserData.Rank = 100 * Trophies;

        Census Play(int battle)
        {
            var mode = Modes[battle % Modes.Length];
            (UserData.Rank, UserBattleData.CoopPlayedTimes) = (Trophies, 0);
            var census = PlayAndCount(game, mode, seconds: battle % 5 == 0 ? 45 : 900);
            Report.Print(new { battle, mode = mode.ToString(), census });
            return census;
        }

        Play(1);
        var second = Play(2);
        var last = Enumerable.Range(3, battles - 2).Aggregate(second, (_, battle) => Play(battle));
        Report.Print(new { growth = last.GrowthSince(second) });
        Report.Print(new { battles, second, last });
        return last.HasGrownSince(second) ? 1 : 0;
    }
}
