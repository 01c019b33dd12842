namespace Velmora.Game.CardModels;

/// <summary>Adds effect 1 percent of its side's SP to every hit.</summary>
public sealed class MageElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 206;

    /// <summary>The table gives this card's level step in hundredths.</summary>
    public override float GetEffect1Value() =>
        baseMeta.effect1 + baseMeta.effect1Class * (level - 1) / 100 + baseMeta.effect1Power * (power - 1);

    protected override long GetBulletDamage(GameEnemy target) =>
        GetAttackValue() + (long)Math.Round(GetEffect1Value() * Fighter.ScorePoint * 0.01f);
}
