namespace Velmora.Game.CardModels;

/// <summary>A card that never shoots, but keeps a buff of effect 1 percent on the four cards next to it.</summary>
public abstract class AuraModel(int id, string buffType) : BuffGiverModel(id, buffType)
{
    private bool isBuffing;

    public override void Update(float dt)
    {
        var hasNeighbor = false;
        foreach (var side in Sides)
        {
            var neighbor = NeighborAt(side);
            hasNeighbor |= neighbor != null;
            if (neighbor != null && CanBuff(neighbor))
            {
                neighbor.AddBuff(CreateBuff(neighbor, () => GetEffect1ValueWithDot() / 100));
            }
        }

        if (hasNeighbor != isBuffing)
        {
            isBuffing = hasNeighbor;
            GameCard.sp.PlayAnim(isBuffing ? AttackClip : IdleClip, -1);
        }
    }

    /// <summary>Falling asleep puts the figure back to idle, so it has to be started again on waking.</summary>
    public override void OnLoseTarget() => isBuffing = false;

    /// <summary>If the buff was another card's, that card puts it back at its next update.</summary>
    public override void OnRemove()
    {
        foreach (var side in Sides)
        {
            NeighborAt(side)?.RemoveBuffByType(BuffType);
        }
    }

    private GameCard? NeighborAt(GameCardManager.CardPosRelation side) =>
        Board.GetCardViaPos(Board.GetRelativePos(GameCard.Pos, side, 1));
}
