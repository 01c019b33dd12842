namespace Velmora.Game.CardModels;

/// <summary>Builds a combo on one target. With exactly 1, 4 or 9 on the board it is faster and its shots explode.</summary>
public sealed class PhoenixElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 411;

    private const int MaxCombo = 10;
    private const float HaloDegreesPerSecond = -180;

    private int comboCount = 1;
    private GameEnemy? lastEnemy;
    private Node? activeAnimNode;

    public override IEnumerable<string> AttackEffects => [AttackEffect.Fire];

    private bool IsStrong => Board.GetSameTypeCardCount(id) is 1 or 4 or 9;
    private long ComboDamage => GetAttackValue() * ((comboCount + 1) / 2);

    public override float GetAttackSpeedValue() => MathF.Max(RawAttackInterval * (IsStrong ? 0.5f : 1), MinAttackInterval);

    public override void GameInit()
    {
        base.GameInit();
        activeAnimNode = GameCard.Node.Find("jihuo");
    }

    public override void Update(float dt)
    {
        base.Update(dt);

        // An enemy that has left the road comes back from the pool as another one, which must not inherit the combo.
        lastEnemy = lastEnemy?.Active() == true ? lastEnemy : null;
        activeAnimNode?.Active = IsStrong;
        activeAnimNode?.Rotation = (activeAnimNode.Rotation + HaloDegreesPerSecond * dt) % 360;
    }

    public override void AfterAttackHit(GameEnemy target)
    {
        if (IsStrong)
        {
            var scale = 1 + comboCount / (float)MaxCombo;
            target.Burst(AttackEffect.Fire, FireElfModel.BlastSeconds, enemy => Strike(enemy, ComboDamage), scale);
        }
    }

    protected override long GetBulletDamage(GameEnemy target)
    {
        comboCount = target == lastEnemy ? Math.Min(comboCount + 1, MaxCombo) : 1;
        lastEnemy = target;
        return ComboDamage;
    }
}
