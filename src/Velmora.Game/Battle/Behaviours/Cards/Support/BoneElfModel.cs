namespace Velmora.Game.CardModels;

/// <summary>Gives its neighbours a chance to kill outright.</summary>
public sealed class BoneElfModel() : AuraModel(baseMetaId, GameBuff.Types.AccelerateSeckill)
{
    public const int baseMetaId = 406;

    public override IEnumerable<string> AttackEffects => [AttackEffect.Death];
}
