/*
 * GetBulletDamage doubles the attack value when BossId is above zero, so 50 becomes 100.
 */
namespace Velmora.Game.CardModels;

/// <summary>Deals double damage to bosses.</summary>
public sealed class IronElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 106;

    protected override long GetBulletDamage(GameEnemy target) => GetAttackValue() * (target.BossId > 0 ? 2 : 1);
}
