/*
 * Adds the "battles" command, which plays a run of computer-against-computer battles and sums them
 * up. Create turns the options into a BattleSeries, with ParseDeck and the validators refusing bad
 * input before Run starts. Run plays every battle in one Driver, giving each the next seed, and
 * prints a line as each ends. It keeps the outcomes in a list, from which the win rates per card
 * and the closing figures are worked out. The exit code is 0 only when all battles finished and
 * none raised an exception.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;

namespace Velmora.Tools;

internal static class BattlesVerb
{
    public static Command Create()
    {
        var mode = new Option<UserBattleData.BattleMode>("--mode") { HelpName = "pvp|coop|random|mirror" };
        var count = new Option<int>("--count") { DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { Description = "Of the first battle; it counts up.", DefaultValueFactory = _ => 1 };
        var trophies = new Option<int>("--trophies") { Description = "The player's, which the rival is matched to." };
        var deck = new Option<Dictionary<int, int>>("--deck")
        {
            Description = "The player's; by default the starting deck, and in the Random Arena a drafted one.",
            HelpName = "ID:LEVEL,...|random",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseDeck,
        };
        var level = new Option<int?>("--level") { Description = "Of a random deck's cards; by default their starting levels." };
        var crit = new Option<int>("--crit") { Description = "Percentage points of critical damage for both sides." };
        var perCard = new Option<bool>("--per-card")
        {
            Description = "Gives the rival a random deck, and prints how often the decks that hold each card win.",
        };
        level.Validators.Add(given => Require(given, given.GetValueOrDefault<int?>() > 0, "--level must be at least 1."));
        // The summary needs at least one battle: Max throws on an empty list, and Share divides by
        // the count.
        count.Validators.Add(given => Require(given, given.GetValueOrDefault<int>() > 0, "--count must be at least 1."));
        var command = new Command("battles", "Lets the computer play both sides, and prints a line for each battle.")
        {
            mode, count, seed, deck, trophies, level, crit, perCard,
        };
        // A missing --deck stays null in the Random mode, which makes the series draft, and
        // becomes the default deck in the other modes. The empty deck that ParseDeck returns for
        // "random" also turns into null, so outside the Random mode a new deck is drawn for each
        // battle.
        command.SetAction(given => Run(
            new BattleSeries(
                given.GetValue(mode),
                given.GetValue(deck) switch
                {
                    null when given.GetValue(mode) == UserBattleData.BattleMode.Random => null,
                    null => new(DataConstant.DefaultCardLevelData),
                    { Count: 0 } => null,
                    var chosen => chosen,
                },
                given.GetValue(trophies))
            {
                Level = given.GetValue(level),
                CritBonus = given.GetValue(crit),
                RandomRival = given.GetValue(perCard),
            },
            given.GetValue(seed),
            given.GetValue(count)));
        return command;
    }

    private static int Run(BattleSeries series, int firstSeed, int count)
    {
        using var game = new Driver(BattleFixture.Options);
        game.UntilLoaded();
        // The ids are checked once the game has loaded, against its card metas. Only the first
        // unknown id is named, and a null deck passes, as it holds nothing to check.
        if (series.Deck?.Keys.Except(MetaManager.cardBaseMetas.Keys).ToList() is [var unknown, ..])
        {
            Console.Error.WriteLine($"There is no card {unknown}.");
            return 1;
        }

        var clock = Stopwatch.StartNew();
        var outcomes = new List<BattleSeries.Outcome>();
        var runs = new List<ArenaRun>();
        ArenaRun? run = null;
        foreach (int seed in Enumerable.Range(firstSeed, count))
        {
            if (series.Drafts)
            {
                // Seeding comes before the draft, so that the drafted deck follows from the seed
                // of the run's first battle. Play seeds again with the same number, so the draft's
                // own draws do not shift the battle.
                game.Host.Random = new Random(seed);
                run ??= ArenaRun.Draft();
            }

            outcomes.Add(series.Play(game, seed, run?.Deck));
            // Only the printed copy is rounded; the stored outcome keeps its exact seconds for the
            // sums below.
            Report.Print(new { seed, outcome = outcomes[^1] with { Seconds = Math.Round(outcomes[^1].Seconds, 2) } });
            run?.Count(outcomes[^1].Won);
            // A run enters the list only once it is over, so one still going after the last battle
            // is left out of the arena averages.
            if (run is { IsOver: true })
            {
                runs.Add(run);
                run = null;
            }
        }

        if (series.RandomRival)
        {
            PrintWinRates(outcomes);
        }

        double Share(Func<BattleSeries.Outcome, bool> holds) => Math.Round((double)outcomes.Count(holds) / count, 3);
        // Quantile takes the element at half the count, so of 100 battles it gives the 51st
        // smallest and does not average the middle two.
        double Median(Func<BattleSeries.Outcome, double> figure) => BattlePace.Quantile(outcomes.Select(figure), 0.5);
        // Phases are pooled over all battles, so a battle with more bosses weighs more in the boss
        // figures.
        var phases = outcomes.SelectMany(outcome => outcome.Pace.Phases).ToList();
        // OfType drops the nulls, which stand for battles whose losing side did not lose all its
        // hearts; "losers" counts the rest.
        var hearts = outcomes.Select(outcome => outcome.LoserHeartsSeconds).OfType<double>().ToList();
        var figures = new
        {
            battles = count,
            unfinished = outcomes.Count(outcome => !outcome.Finished),
            exceptions = outcomes.Sum(outcome => outcome.Exceptions),
            medianSeconds = Median(outcome => outcome.Seconds),
            longestSeconds = Math.Round(outcomes.Max(outcome => outcome.Seconds), 1),
            reachedBoss = Share(outcome => outcome.ReachedBoss),
            selfWinRate = Share(outcome => outcome.Won),
            medianWave = Median(outcome => outcome.Wave),
            bossPhases = phases.Count,
            bossPhaseSeconds = BattlePace.Quantile(phases.Select(phase => phase.Seconds), 0.5),
            bossPhaseP90 = BattlePace.Quantile(phases.Select(phase => phase.Seconds), 0.9),
            bossesKilled = BossFigures.Of(phases).Killed,
            firstBossKilled = BossFigures.Of(phases.Where(phase => phase.Number == 0)).Killed,
            secondBossKilled = BossFigures.Of(phases.Where(phase => phase.Number == 1)).Killed,
            bossesByPlace = BossFigures.ByPlace(phases),
            idleSeconds = Median(outcome => outcome.Pace.IdleSeconds),
            bossOnlySeconds = Median(outcome => outcome.Pace.BossOnlySeconds),
            losers = hearts.Count,
            loserHeartsSeconds = BattlePace.Quantile(hearts, 0.5),
            arenaRuns = runs.Count,
            arenaWins = runs.Count == 0 ? 0 : Math.Round(runs.Average(done => done.Wins), 2),
            arenaReturn = runs.Count == 0 ? 0 : Math.Round(runs.Average(done => done.Return), 1),
            timesRealTime = Math.Round(outcomes.Sum(outcome => outcome.Seconds) / clock.Elapsed.TotalSeconds),
        };
        Report.Print(figures);
        // Any unfinished battle or exception makes the command fail, though all the figures have
        // been printed by then.
        return figures is { unfinished: 0, exceptions: 0 } ? 0 : 1;
    }

    private static void PrintWinRates(List<BattleSeries.Outcome> outcomes)
    {
        // Unfinished battles are skipped, because CardResults credits the rival's cards whenever
        // Won is false, and a battle without a winner would count for them.
        var results = outcomes.Where(outcome => outcome.Finished).SelectMany(outcome => outcome.CardResults());
        // A card held by both sides yields one win and one loss from the same battle, which draws
        // its rate towards 0.5. So "decks" counts decks, not battles.
        foreach (var decks in results.GroupBy(card => card.Id, card => card.Won ? 1.0 : 0).OrderBy(decks => decks.Key))
        {
            Report.Print(new { card = decks.Key, decks = decks.Count(), winRate = Math.Round(decks.Average(), 3) });
        }
    }

    /// <summary>A random deck is an empty one, because the command-line library refuses a parser's null.</summary>
    private static Dictionary<int, int> ParseDeck(ArgumentResult given)
    {
        if (given.Tokens is [{ Value: "random" }])
        {
            return [];
        }

        var deck = StringTools.StringToIntDictionary(given.Tokens[0].Value);
        // CardResults tells the sides apart by position, taking the first five ids as the
        // player's, so a deck of another size would credit cards to the wrong side.
        Require(given, deck.Count == 5 && deck.Values.All(level => level > 0), "A deck is five cards as ID:LEVEL.");
        return deck;
    }

    private static void Require(SymbolResult given, bool holds, string error)
    {
        if (!holds)
        {
            given.AddError(error);
        }
    }
}
