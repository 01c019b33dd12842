namespace Velmora.Game.CardModels;

/// <summary>Raises its neighbours' chance of a critical hit.</summary>
public sealed class TotemElfModel() : AuraModel(baseMetaId, GameBuff.Types.AccelerateCrit)
{
    public const int baseMetaId = 205;
}
