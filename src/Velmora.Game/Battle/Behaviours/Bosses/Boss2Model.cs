/*
 * Each cast marks cards with a sleep buff and pauses them; the boss's destruction undoes both
 * across the whole board.
 */
namespace Velmora.Game.BossModels;

/// <summary>Puts two more cards to sleep with each cast. They wake when it is gone.</summary>
public sealed class Boss2Model() : BossModel(Id)
{
    public const int Id = 912;

    private const int TargetCount = 2;

    public override IEnumerable<(string BuffType, string Key)> BuffIcons => [(GameBuff.Types.Sleep, BuffIcon.Sleep)];

    public override void OnDestroyed()
    {
        // This runs before the base call, which lets go of the owner. Cards that were never asleep
        // are resumed too.
        foreach (var card in Fighter.cardManager.cards.Values)
        {
            card.RemoveBuffByType(GameBuff.Types.Sleep);
            card.Resume();
        }

        base.OnDestroyed();
    }

    protected override void CastSkill(GameEnemy owner)
    {
        base.CastSkill(owner);
        // Sleeping cards are filtered out before the count, so casts add up: five awake cards
        // become three, then one, then none.
        foreach (var card in ShuffledCards().Where(card => card.GetBuff(GameBuff.Types.Sleep) is null).Take(TargetCount))
        {
            card.AddBuff(new GameBuff(card, GameBuff.Types.Sleep) { spriteResName = BuffIcon.Sleep });
            card.Pause();
        }
    }
}
