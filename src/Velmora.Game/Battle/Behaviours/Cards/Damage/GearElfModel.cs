namespace Velmora.Game.CardModels;

/// <summary>Joins the gears next to it into a group, each other member of which adds effect 1 percent to its damage.</summary>
public sealed class GearElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 310;

    private CounterBadge? countLabel;
    private int groupSize = 1;

    public override void GameInit()
    {
        base.GameInit();
        countLabel = new CounterBadge(GameCard);
    }

    public override void Update(float dt)
    {
        base.Update(dt);

        // The group is read off the board each time, so no move or removal can leave it out of date.
        groupSize = CountLinked(GameCard.Pos, stackalloc bool[GameConstance.AllCellsCount]);
        countLabel?.Show(groupSize);
        var idle = groupSize > 1 ? "JiHuo" : IdleClip;
        if (idle != idleAnimationName)
        {
            idleAnimationName = idle;
            GameCard.sp.PlayIdle();
        }
    }

    public float GetAttackRatio() => GetEffect1Value() / 100 * (groupSize - 1) + 1;

    protected override long GetBulletDamage(GameEnemy target) => (long)(GetAttackRatio() * GetAttackValue());

    private int CountLinked(int pos, Span<bool> counted)
    {
        if (Board.GetCardViaPos(pos)?.model is not GearElfModel || counted[pos])
        {
            return 0;
        }

        counted[pos] = true;
        var count = 1;
        foreach (var side in Sides)
        {
            count += CountLinked(Board.GetRelativePos(pos, side, 1), counted);
        }

        return count;
    }
}
