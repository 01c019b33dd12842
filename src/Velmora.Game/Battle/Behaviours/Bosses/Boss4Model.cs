/*
 * Cycles through three skills, each a clip paired with an action. The shared cast plays the clip
 * and halts the boss, then the action runs; the ward also changes the walking clip and the damage
 * factor until a delayed call restores them.
 */
namespace Velmora.Game.BossModels;

/// <summary>In turn drops a meteor on a card, cleanses itself and the road, and heals.</summary>
public sealed class Boss4Model() : BossModel(Id)
{
    public const int Id = 914;

    private const float WardSeconds = 2;
    private const float WardedHurtScale = 0.95f;
    private const float HealShare = 0.05f;

    private int skillIndex;

    public override IEnumerable<string> AttackEffects => [AttackEffect.Meteorite];

    private (string Clip, Action<GameEnemy> Cast)[] Skills =>
        field ??= [("Red", DropMeteor), ("Bule1", Cleanse), ("Green", Heal)];

    protected override void CastSkill(GameEnemy owner)
    {
        (skillAniName, var cast) = Skills[skillIndex];
        // Runs 0, 1, 2 and back to 0. The clip's name is already set, because the base cast plays
        // it.
        skillIndex = (skillIndex + 1) % Skills.Length;
        base.CastSkill(owner);
        cast(owner);
    }

    private static void Heal(GameEnemy owner) => owner.AddHeal((long)(owner.MaxLife * HealShare));

    /// <summary>The meteor is aimed at a cell, and destroys whatever stands there when it lands.</summary>
    private void DropMeteor(GameEnemy owner)
    {
        if (Fighter.cardManager.GetOneRandomCard() is not { Pos: var pos } card)
        {
            return;
        }

        // Only the cell number is kept for the landing, so a card that has moved away by then is
        // spared.
        Fighter.ShowEffect<Meteor>(AttackEffect.Meteorite, card.Node.Position).Fall(() =>
        {
            // A boss that is gone before the landing destroys nothing.
            if (owner.Active())
            {
                Fighter.cardManager.RemoveCardAt(pos);
            }
        });
    }

    private void Cleanse(GameEnemy owner)
    {
        (walkAniName, HurtScale) = ("Bule2", WardedHurtScale);
        owner.ClearBuff();
        Fighter.gameContinuousAOEManager.RemoveAll();
        // While the ward lasts, 100 damage counts as 95, and a skill clip that ends meanwhile
        // leads into the warded walk.
        owner.Invoke(DropWard, WardSeconds);
    }

    private void DropWard()
    {
        (walkAniName, HurtScale) = (WalkClip, 1);
        // Needed to swap the clip at once, since a changed name only shows at the next Walk.
        Walk();
    }
}
