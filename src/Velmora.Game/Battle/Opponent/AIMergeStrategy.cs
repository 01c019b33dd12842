namespace Velmora;

/// <summary>What the two merging strategies share.</summary>
public abstract class AIMergeStrategy(GameFighter fighter)
{
    /// <summary>From this many cards of a kind, two can be spared.</summary>
    protected const int Plenty = 3;

    /// <summary>Cards that are worth more spread over the board than merged.</summary>
    protected static readonly int[] buffCard = [104, 305, 406, 202, 205, 109, 204, 302, 403, 407, 418, 105, 408];

    private readonly List<GameCard> sameTypeDotCardsCache = new(GameConstance.AllCellsCount);

    protected GameCardManager Board => fighter.cardManager;

    /// <summary>The card ids by slot.</summary>
    protected List<int> Deck => fighter.cardIds;

    protected AIActionChain Rules { get; } = new();

    public bool Execute() => Rules.StartQueue();

    /// <summary>The list holds until the next call.</summary>
    protected List<GameCard> CardsOf(int id, int dot) => Board.GetSameTypeAndDotCards(id, dot, sameTypeDotCardsCache);

    /// <summary>Merges two random cards of a kind, of the fewest stars that make a pair.</summary>
    protected bool MergeCardById(int id)
    {
        for (int dot = 1; dot < GameConstance.MaxDot; dot++)
        {
            if (CardsOf(id, dot) is { Count: >= 2 } cards)
            {
                cards.Shuffle();
                Board.MergeCard(cards[0], cards[1]);
                return true;
            }
        }

        return false;
    }

    protected bool MergeSurplus(int id, int atLeast = Plenty) => Board.GetSameTypeCardCount(id) >= atLeast && MergeCardById(id);
}
