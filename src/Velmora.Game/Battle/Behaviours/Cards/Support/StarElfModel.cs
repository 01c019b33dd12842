namespace Velmora.Game.CardModels;

/// <summary>Makes its neighbours attack faster.</summary>
public sealed class StarElfModel() : AuraModel(baseMetaId, GameBuff.Types.AccelerateAtk)
{
    public const int baseMetaId = 202;
}
