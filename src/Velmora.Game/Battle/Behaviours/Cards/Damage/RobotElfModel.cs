/*
 * Supplies only its id and leaves all behaviour to CardModel.
 */
namespace Velmora.Game.CardModels;

/// <summary>A plain attacker.</summary>
public sealed class RobotElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 107;
}
