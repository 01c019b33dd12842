namespace Velmora.Game.CardModels;

/// <summary>Adds from 1 to 99 to every hit.</summary>
public sealed class MummyElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 108;

    protected override long GetBulletDamage(GameEnemy target) => GetAttackValue() + Rng.Range(1, 100);
}
