namespace Velmora.Game.CardModels;

/// <summary>Hits harder the farther away its target is.</summary>
public sealed class MusicElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 311;

    /// <summary>The distance that adds effect 1 to a hit.</summary>
    private const float BonusDistance = 225;

    protected override long GetBulletDamage(GameEnemy target) =>
        (long)(Vector2.Distance(Position, target.Node.Position) / BonusDistance * GetEffect1Value() + GetAttackValue());
}
