namespace Velmora.Game.CardModels;

/// <summary>Has an effect 1 percent chance to sweep a sword back along the road, which cuts a share of each life.</summary>
public sealed class AngelElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 405;

    private const float SweepSpeed = 200;
    private const float SweepLength = 50;

    /// <summary>Of an ordinary enemy's life. Bosses and elites lose effect 2, which is a fraction too.</summary>
    private const float LifeShare = 0.25f;

    public override IEnumerable<string> AttackEffects => [AttackEffect.Sword];

    public override void AfterAttackHit(GameEnemy target)
    {
        if (Roll(GetEffect1Value()) && GameCard.Target is { Dead: false, RoadNode: { PrevNode: { } behind } ahead } aim)
        {
            Sweep(aim.Node.Position, Vector2.Normalize(behind.Node.Position - ahead.Node.Position));
        }
    }

    /// <summary>The sword's own area moves it, so it finishes its sweep whatever becomes of the card.</summary>
    private void Sweep(Vector2 start, Vector2 direction)
    {
        var sword = Fighter.ShowEffect<GameContinuousAOE>(AttackEffect.Sword, start);
        sword.Node.Rotation = FuncTools.Vector2ToAngle(-direction);
        var velocity = direction * SweepSpeed;
        sword.Arm(Fighter, SweepLength / SweepSpeed, Cut, onUpdate: (area, dt) => area.Node.Position += velocity * dt);
    }

    private void Cut(GameEnemy enemy) =>
        Strike(enemy, (long)((enemy.IsBossOrElite ? GetEffect2Value() : LifeShare) * enemy.Life));
}
