namespace Velmora.Metas;

/// <summary>How fast an ordinary enemy walks, by its kind, or a boss, by its id.</summary>
/// <remarks>
/// A duel's boss walks fast, since nothing else spawns while it does, and its ordinary enemies walk slower, so that a
/// side that falls behind loses its hearts one at a time. A duel's later bosses carry more life than its first, so a
/// boss has a pace of its own when it comes after another. In Co-op one enemy that gets through ends the run, so every
/// walker has a pace of its own there. A blank cell keeps <see cref="Speed"/>.
/// </remarks>
public sealed class WalkingSpeedMeta : MetaBase
{
    public static MetaContext Context { get; } = new(MetaAsset.WalkingSpeed);

    /// <summary>In world points a second, before slows and the boss's own factor.</summary>
    public float Speed { get; private set; }

    /// <summary>A duel's boss after the first.</summary>
    public float SpeedAsSecond { get; private set; }

    public float SpeedInCoop { get; private set; }

    /// <summary>The speed of an enemy of this kind, or of this boss, in Co-op or in a duel after so many bosses.</summary>
    public static float Of(EnemyType kind, int bossId, bool coop, int bossesBefore)
    {
        var row = MetaManager.walkingSpeedMetas[kind == EnemyType.Boss ? bossId : (int)kind];
        return coop ? row.SpeedInCoop : bossesBefore > 0 ? row.SpeedAsSecond : row.Speed;
    }

    public override void Parse(MetaRow row)
    {
        Speed = row.Float("speed");
        SpeedAsSecond = OrSpeed(row, "speedAsSecond");
        SpeedInCoop = OrSpeed(row, "speedInCoop");
    }

    private float OrSpeed(MetaRow row, string column) => row[column] is "" ? Speed : row.Float(column);
}
