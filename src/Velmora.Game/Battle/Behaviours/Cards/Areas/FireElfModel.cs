namespace Velmora.Game.CardModels;

/// <summary>Its bullet explodes, dealing the attack again to everything around the target.</summary>
public sealed class FireElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 101;

    public const float BlastSeconds = 0.58f;

    public override IEnumerable<string> AttackEffects => [AttackEffect.Fire];

    public override void AfterAttackHit(GameEnemy target) =>
        target.Burst(AttackEffect.Fire, BlastSeconds, enemy => Strike(enemy, GetAttackValue()));
}
