namespace Velmora.Game.CardModels;

/// <summary>Throws shells that stop enemies.</summary>
public sealed class TurtleElfModel() : HindranceModel(baseMetaId, AttackEffect.Block, GameBuff.Types.Blocked, speedScale: 0)
{
    public const int baseMetaId = 407;
}
