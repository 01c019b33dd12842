/*
 * Turns effect 1 into a speed bonus at GameInit and again at each OnPowerUp.
 */
namespace Velmora.Game.CardModels;

/// <summary>Attacks effect 1 percent faster.</summary>
public sealed class WindElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 103;

    public override void GameInit()
    {
        base.GameInit();
        OnPowerUp();
    }

    /// <summary>
    /// Assigns instead of adding, so repeated calls do not stack: 20 gives 0.2.
    /// </summary>
    public override void OnPowerUp() => baseAtkSpeedScaleAddOn = GetEffect1Value() / 100;
}
