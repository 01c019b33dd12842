namespace Velmora.Metas;

/// <summary>How fast an ordinary enemy walks, by its kind, or a boss, by its id.</summary>
/// <remarks>
/// A duel's boss walks fast, since nothing else spawns while it does, and its ordinary enemies walk slower, so that a side
/// that falls behind loses its hearts one at a time. In Co-op one enemy that gets through ends the run, so every walker
/// has a pace of its own there; a blank cell keeps <see cref="Speed"/>.
/// </remarks>
public sealed class WalkingSpeedMeta : MetaBase
{
    public static MetaContext Context { get; } = new(MetaAsset.WalkingSpeed);

    /// <summary>In world points a second, before slows and the boss's own factor.</summary>
    public float Speed { get; private set; }

    public float SpeedInCoop { get; private set; }

    /// <summary>The speed of an enemy of this kind, or of this boss, in a duel or in Co-op.</summary>
    public static float Of(EnemyType kind, int bossId, bool coop)
    {
        var row = MetaManager.walkingSpeedMetas[kind == EnemyType.Boss ? bossId : (int)kind];
        return coop ? row.SpeedInCoop : row.Speed;
    }

    public override void Parse(MetaRow row)
    {
        Speed = row.Float("speed");
        SpeedInCoop = row["speedInCoop"] is "" ? Speed : row.Float("speedInCoop");
    }
}
