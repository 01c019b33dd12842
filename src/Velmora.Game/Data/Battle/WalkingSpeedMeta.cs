namespace Velmora.Metas;

/// <summary>How fast an ordinary enemy walks, by its kind, or a boss, by its id.</summary>
public sealed class WalkingSpeedMeta : MetaBase
{
    public static MetaContext Context { get; } = new(MetaAsset.WalkingSpeed);

    /// <summary>In world points a second, before slows and the boss's own factor.</summary>
    public float Speed { get; private set; }

    public static float Of(EnemyType kind) => MetaManager.walkingSpeedMetas[(int)kind].Speed;

    public static float OfBoss(int id) => MetaManager.walkingSpeedMetas[id].Speed;

    public override void Parse(MetaRow row) => Speed = row.Float("speed");
}
