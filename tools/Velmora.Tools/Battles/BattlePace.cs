namespace Velmora.Tools;

/// <summary>How one side's battle went along: its boss phases, its longest stretches with nothing to do, and its hearts.</summary>
/// <param name="IdleSeconds">The longest stretch in which the side could neither summon, nor power up, nor merge.</param>
/// <param name="BossOnlySeconds">The longest stretch in which the side's road held no enemy but bosses.</param>
/// <param name="HeartsSeconds">From the first heart the side lost to its last; null while it has one left.</param>
public sealed record BattlePace(
    IReadOnlyList<BattlePace.BossPhase> Phases,
    double IdleSeconds,
    double BossOnlySeconds = 0,
    double? HeartsSeconds = null)
{
    /// <summary>The median over the battle's boss phases; 0 without one.</summary>
    public double BossPhaseSeconds => Quantile(Phases.Select(phase => phase.Seconds), 0.5);

    public double BossPhaseP90 => Quantile(Phases.Select(phase => phase.Seconds), 0.9);

    /// <summary>The share of boss phases in which the side killed its boss.</summary>
    public double BossesKilled => Phases.Count == 0 ? 0 : Math.Round(Phases.Average(phase => phase.Killed ? 1.0 : 0), 3);

    /// <summary>The value below which this share of the figures lie, rounded to a tenth; 0 for no figures.</summary>
    public static double Quantile(IEnumerable<double> figures, double share)
    {
        var sorted = figures.Order().ToList();
        return sorted.Count == 0 ? 0 : Math.Round(sorted[(int)Math.Min(sorted.Count - 1, share * sorted.Count)], 1);
    }

    public bool Equals(BattlePace? other) =>
        other is not null && (IdleSeconds, BossOnlySeconds, HeartsSeconds) == (other.IdleSeconds, other.BossOnlySeconds, other.HeartsSeconds)
        && Phases.SequenceEqual(other.Phases);

    public override int GetHashCode() => HashCode.Combine(IdleSeconds, BossOnlySeconds, Phases.Count);

    /// <summary>A boss on the side's road, from its entry to its death or escape. Number 0 is the first boss.</summary>
    /// <param name="Life">At its entry: its base life and half of what it absorbed.</param>
    public sealed record BossPhase(int Number, int Id, double Seconds, bool Killed, long Life);
}
