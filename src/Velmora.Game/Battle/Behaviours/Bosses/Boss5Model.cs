/*
 * The first cast goes through the shared one, which halts the boss for the roar. Later casts
 * bypass it: the boss keeps moving at double speed for a second, with a light turned along the
 * road, until a delayed call restores the walk.
 */
namespace Velmora.Game.BossModels;

/// <summary>First roars a star off half of the cards; every later skill is a charge.</summary>
public sealed class Boss5Model() : BossModel(Id)
{
    public const int Id = 915;

    private const float ChargeSpeedScale = 2;
    private const float ChargeSeconds = 1;

    private bool hasRoared;

    public override IEnumerable<string> AttackEffects => [AttackEffect.Downgrade];

    protected override void CastSkill(GameEnemy owner)
    {
        if (hasRoared)
        {
            Charge(owner);
            return;
        }

        (hasRoared, skillAniName) = (true, "ShiHou");
        base.CastSkill(owner);
        var cards = ShuffledCards();
        // Whole division rounds down: five cards lose two stars between them, and a lone card is
        // spared.
        foreach (var card in cards.Take(cards.Count / 2))
        {
            Fighter.ShowEffect(AttackEffect.Downgrade, card.Node.Position);
            // A card on its last star is removed from the board, which leaves this separate list
            // intact.
            card.model?.AddStars(-1);
        }
    }

    private void Charge(GameEnemy owner)
    {
        SpeedScale = ChargeSpeedScale;
        owner.PlayAnimation("ChongCi_shizi", -1);
        // The light hangs on the parent of the first figure that is not the main one. With no such
        // figure it is null, and the charge goes on without it.
        var light = owner.AllAnimationComponents.FirstOrDefault(figure => figure != owner.AnimationComponent)?.Node.Parent;
        // The subtraction comes before the fallback, so a boss without a road node faces along X.
        // A heading of (0, 1) gives 90 degrees.
        var heading = owner.RoadNode?.Node.Position - owner.Node.Position ?? Vector2.UnitX;
        light?.Active = true;
        light?.Rotation = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X));
        owner.Invoke(
            () =>
            {
                light?.Active = false;
                Walk();
            },
            ChargeSeconds);
    }
}
