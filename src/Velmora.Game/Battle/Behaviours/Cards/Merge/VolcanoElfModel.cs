namespace Velmora.Game.CardModels;

/// <summary>Its merge erupts under the leading enemy: ordinary enemies die, the others lose a share of their life.</summary>
public sealed class VolcanoElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 401;

    private const float EruptionSeconds = 1;
    private const float LifeShare = 0.2f;

    public override IEnumerable<string> AttackEffects => [AttackEffect.Volcano, AttackEffect.Death];

    public override void OnMerged(GameCard other)
    {
        if (ClaimMerge(other))
        {
            Road.FrontEnemy?.Burst(AttackEffect.Volcano, EruptionSeconds, Scorch);
        }
    }

    private void Scorch(GameEnemy enemy)
    {
        if (enemy.IsBossOrElite)
        {
            Strike(enemy, (long)(enemy.Life * LifeShare));
        }
        else
        {
            Kill(enemy);
        }
    }
}
