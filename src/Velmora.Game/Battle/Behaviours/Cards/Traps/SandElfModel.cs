namespace Velmora.Game.CardModels;

/// <summary>Throws sand pits that halve the speed of enemies.</summary>
public sealed class SandElfModel() : HindranceModel(baseMetaId, AttackEffect.Sandpit, GameBuff.Types.SandSlow, speedScale: 0.5f)
{
    public const int baseMetaId = 403;
}
