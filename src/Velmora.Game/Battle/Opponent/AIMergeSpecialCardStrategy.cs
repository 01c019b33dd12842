namespace Velmora;

/// <summary>Plays the cards whose worth lies in being merged or dropped, and thins out the lesser ones.</summary>
public sealed class AIMergeSpecialCardStrategy : AIMergeStrategy
{
    private static readonly int[] specialCard = [411, 404, 304, 410, 412, 207, 419, 417, 415, 409];
    private static readonly int[] mimicMergeList =
        [SpecialCard.Summon, SpecialCard.Ninja, SpecialCard.SpStone, SpecialCard.Combo];

    private static readonly int[] clownMergeList =
    [
        SpecialCard.SpStone, SpecialCard.Butterfly, SpecialCard.Summon, SpecialCard.Reinforcement, SpecialCard.Ninja,
        SpecialCard.Combo,
    ];

    private readonly List<GameCard> sameTypeCardsCache = new(GameConstance.AllCellsCount);

    public AIMergeSpecialCardStrategy(GameFighter fighter)
        : base(fighter) => Rules
        .Add(HandleCardSun)
        .Add(HandleCardMimic)
        .Add(HandleCardClown)
        .Add(HandleCardReinforcement)
        .Add(() => MergeCardById(SpecialCard.SpStone))
        .Add(() => MergeCardById(SpecialCard.Summon))
        .Add(() => MergeCardById(SpecialCard.Ninja))
        .Add(() => MergeCardById(SpecialCard.Necromancer))
        .Add(HandleBuffCard)
        .Add(() => HandleSpecificCard(Deck[4]))
        .Add(() => HandleSpecificCard(Deck[3]))
        .Add(() => HandleSpecificCard(Deck[2]));

    public bool TryCloneCardById(int id) => FindPair(id) is [var from, var dest, ..] && Make(Move.Clone, from, dest);

    /// <summary>Sun cards are strong when there are exactly four, so the side steers towards that number.</summary>
    private bool HandleCardSun() => Board.GetSameTypeCardCount(SpecialCard.Sun) switch
    {
        3 => TryDrop(SpecialCard.Clown, Move.Clone, SpecialCard.Sun),
        5 => TryDrop(SpecialCard.Mimic, Move.Merge, SpecialCard.Sun),
        >= 6 => MergeCardById(SpecialCard.Sun),
        _ => false,
    };

    private bool HandleCardMimic() => TryDrop(SpecialCard.Mimic, Move.Merge, mimicMergeList) || MergeSurplus(SpecialCard.Mimic);

    private bool HandleCardClown() =>
        TryDrop(SpecialCard.Clown, Move.Clone, clownMergeList)
        || (Board.GetSameTypeCardCount(SpecialCard.Clown) >= Plenty
            && (TryDrop(SpecialCard.Clown, Move.Clone, Deck[0], Deck[1]) || MergeCardById(SpecialCard.Clown)));

    private bool HandleCardReinforcement() =>
        TryDrop(SpecialCard.Reinforcement, Move.Supply, Deck[0], Deck[1]) || MergeSurplus(SpecialCard.Reinforcement);

    private bool HandleBuffCard()
    {
        foreach (int id in buffCard)
        {
            if (MergeSurplus(id))
            {
                return true;
            }
        }

        return false;
    }

    private bool HandleSpecificCard(int id) => !specialCard.Contains(id) && MergeSurplus(id);

    /// <summary>Drops the first card of a kind that has a match in stars among the given kinds, tried in order.</summary>
    private bool TryDrop(int id, Move move, params ReadOnlySpan<int> targetIds)
    {
        foreach (var card in Board.GetSameTypeCards(id, sameTypeCardsCache))
        {
            foreach (int targetId in move == Move.Clone || card.Dot < GameConstance.MaxDot ? targetIds : [])
            {
                // A deck may lead with the very kind that is dropped, and no card can be dropped on itself.
                var targets = CardsOf(targetId, card.Dot);
                targets.Remove(card);
                if (targets.Count > 0 && (move != Move.Clone || targetId != id))
                {
                    return Make(move, card, targets[0]);
                }
            }
        }

        return false;
    }

    /// <summary>The ids of the cards that have rules of their own here, named for the part that they play.</summary>
    public static class SpecialCard
    {
        public const int Sun = 411;
        public const int Clown = 404;
        public const int Mimic = 304;
        public const int Summon = 410;
        public const int Ninja = 412;
        public const int SpStone = 207;
        public const int Combo = 419;
        public const int Reinforcement = 417;
        public const int Necromancer = 415;
        public const int Butterfly = 409;
    }
}
