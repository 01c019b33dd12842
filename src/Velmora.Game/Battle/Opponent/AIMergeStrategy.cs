namespace Velmora;

/// <summary>What the two merging strategies share.</summary>
public abstract class AIMergeStrategy(GameFighter fighter)
{
    /// <summary>From this many cards of a kind, two can be spared.</summary>
    protected const int Plenty = 3;

    /// <summary>Cards that are worth more spread over the board than merged.</summary>
    protected static readonly int[] buffCard = [104, 305, 406, 202, 205, 109, 204, 302, 403, 407, 418, 105, 408];

    private readonly List<GameCard> sameTypeDotCardsCache = new(GameConstance.AllCellsCount);

    protected enum Move
    {
        Merge,
        Clone,
        Supply,
    }

    protected GameCardManager Board => fighter.cardManager;

    /// <summary>The card ids by slot.</summary>
    protected List<int> Deck => fighter.cardIds;

    protected AIActionChain Rules { get; } = new();

    public bool Execute() => Rules.StartQueue();

    /// <summary>The list holds until the next call.</summary>
    protected List<GameCard> CardsOf(int id, int dot) => Board.GetSameTypeAndDotCards(id, dot, sameTypeDotCardsCache);

    /// <summary>Two or more cards of a kind in random order, of the fewest stars that make a pair; null without one.</summary>
    protected List<GameCard>? FindPair(int id)
    {
        for (var dot = 1; dot < GameConstance.MaxDot; dot++)
        {
            if (CardsOf(id, dot) is { Count: >= 2 } cards)
            {
                cards.Shuffle();
                return cards;
            }
        }

        return null;
    }

    protected bool MergeCardById(int id) => FindPair(id) is [var from, var dest, ..] && Make(Move.Merge, from, dest);

    /// <summary>Always acts, and says so.</summary>
    protected bool Make(Move move, GameCard from, GameCard dest)
    {
        switch (move)
        {
            case Move.Merge:
                Board.MergeCard(from, dest);
                break;
            case Move.Clone:
                Board.CloneCard(from, dest);
                break;
            default:
                Board.SupplyCard(from, dest);
                break;
        }

        return true;
    }

    protected bool MergeSurplus(int id) => Board.GetSameTypeCardCount(id) >= Plenty && MergeCardById(id);
}
