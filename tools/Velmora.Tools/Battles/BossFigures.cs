using System.Globalization;

namespace Velmora.Tools;

/// <summary>The boss phases of many battles summed up, in all, by the boss's place in the duel, and by its id.</summary>
/// <param name="Phases">How many phases the figures stand on.</param>
/// <param name="Killed">The share of them in which the boss was killed.</param>
/// <param name="Seconds">Their median length.</param>
/// <param name="P90">Their 90th percentile.</param>
internal sealed record BossFigures(int Phases, double Killed, double Seconds, double P90)
{
    private static readonly string[] Places = ["first", "second"];

    public static BossFigures Of(IEnumerable<BattlePace.BossPhase> phases)
    {
        var some = phases.ToList();
        return new(
            some.Count, new BattlePace(some, IdleSeconds: 0).BossesKilled,
            BattlePace.Quantile(some.Select(phase => phase.Seconds), 0.5),
            BattlePace.Quantile(some.Select(phase => phase.Seconds), 0.9));
    }

    /// <summary>For each place, the phases of every boss there and of each boss apart, by id.</summary>
    public static Dictionary<string, object> ByPlace(IReadOnlyList<BattlePace.BossPhase> phases) =>
        Places.Select((place, number) => (place, phases: phases.Where(phase => phase.Number == number).ToList()))
            .ToDictionary(
                place => place.place,
                object (place) => new
                {
                    all = Of(place.phases),
                    byBoss = place.phases.GroupBy(phase => phase.Id).OrderBy(boss => boss.Key)
                        .ToDictionary(boss => boss.Key.ToString(CultureInfo.InvariantCulture), Of),
                });
}
