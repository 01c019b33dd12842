namespace Velmora.Game.CardModels;

/// <summary>Its bullet does nothing but start a chain of lightning through the three leading enemies.</summary>
public sealed class ElectricElfModel() : ChainModel(baseMetaId, [1, 0.7f, 0.3f])
{
    public const int baseMetaId = 102;

    public override void OnBulletHit(GameEnemy target) { }
}
