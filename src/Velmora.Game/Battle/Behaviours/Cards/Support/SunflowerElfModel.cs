/*
 * Update feeds a Metronome and pays at its ticks; it leaves out the base update, so nothing here
 * starts an attack.
 */
namespace Velmora.Game.CardModels;

/// <summary>Never shoots, but pays effect 1 SP every effect 2 seconds.</summary>
public sealed class SunflowerElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 201;

    private readonly Metronome payments = new();

    public override void Update(float dt)
    {
        if (payments.Tick(dt, GetEffect2Value()))
        {
            // Truncated once for both uses, so 12.7 shows 12 and pays 12.
            var amount = (int)GetEffect1ValueWithDot();
            PlayOnce(AttackClip);
            Fighter.Battle.Numbers.ShowGain(Fighter.parentEffect, Position, amount);
            Fighter.AddScorePoint(amount);
        }
    }
}
