namespace Velmora;

/// <summary>Makes room on a full board, giving up the deck's last cards first.</summary>
public sealed class AIMergeNormalCardStrategy : AIMergeStrategy
{
    public AIMergeNormalCardStrategy(GameFighter fighter)
        : base(fighter) => Rules
        .Add(() => MergeCardById(Deck[4]))
        .Add(() => MergeCardById(Deck[3]))
        .Add(() => !buffCard.Contains(Deck[2]) && MergeCardById(Deck[2]))
        .Add(() => MergeSurplus(Deck[1]))
        .Add(() => MergeSurplus(Deck[0]));
}
