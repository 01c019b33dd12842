namespace Velmora.Game.CardModels;

/// <summary>A card that shoots, and every effect 2 seconds throws a trap that holds enemies back for effect 1 seconds.</summary>
/// <param name="speedScale">The most of its speed that an enemy keeps in the trap.</param>
public abstract class HindranceModel(int id, string trapKey, string buffType, float speedScale) : TrapModel(id, trapKey)
{
    /// <summary>The trap renews its hold for as long as the enemy is in it.</summary>
    private const float HoldSeconds = 0.2f;

    public override string BuffType => buffType;

    public override void Update(float dt)
    {
        RunAttackTimer(dt);
        if (Pace.Tick(dt, GetEffect2Value()))
        {
            InstallTrap();
        }
    }

    protected override void InstallTrap() => Throw(trap => trap.Arm(Fighter, GetEffect1Value(), onUpdate: OnAoeUpdate));

    private void OnAoeUpdate(GameContinuousAOE trap, float dt)
    {
        foreach (var enemy in trap.others)
        {
            if (enemy.GetBuff(buffType) is null)
            {
                Hold(enemy);
            }
        }
    }

    private void Hold(GameEnemy enemy) => enemy.AddBuff(new GameBuff(enemy, buffType)
    {
        DieTime = HoldSeconds,
        UpdateEffect = () => enemy.SpeedScale = MathF.Min(enemy.SpeedScale, speedScale),
    });
}
