namespace Velmora.Game.CardModels;

/// <summary>A card whose hits send lightning through the leading enemies of the road.</summary>
/// <param name="electricDamage">The share of effect 1 that each link of the chain deals.</param>
public abstract class ChainModel(int id, float[] electricDamage) : CardModel(id)
{
    public override IEnumerable<string> AttackEffects => [AttackEffect.Electricity];

    protected virtual int ChainLength => electricDamage.Length;

    public override void AfterAttackHit(GameEnemy target)
    {
        foreach (var (enemy, share) in target.Spawner.GetFrontNEnemy(ChainLength).Zip(electricDamage))
        {
            if (enemy.Active())
            {
                Strike(enemy, (long)(share * GetEffect1Value()));
                Fighter.ShowEffect(AttackEffect.Electricity, enemy.Node.Position);
            }
        }
    }
}
