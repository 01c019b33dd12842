using Velmora.Game.CardModels;

namespace Velmora;

/// <summary>Plays the cards whose worth lies in being merged or dropped, and thins out the lesser ones.</summary>
public sealed class AIMergeSpecialCardStrategy : AIMergeStrategy
{
    private static readonly int[] specialCard =
    [
        SpecialCard.Sun, SpecialCard.Clown, SpecialCard.Mimic, SpecialCard.Summon, SpecialCard.Ninja, SpecialCard.SpStone,
        SpecialCard.Combo, SpecialCard.Reinforcement, SpecialCard.Necromancer, SpecialCard.Butterfly,
    ];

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
        .Add(() => TryMergeCardById(SpecialCard.SpStone))
        .Add(() => TryMergeCardById(SpecialCard.Summon))
        .Add(() => TryMergeCardById(SpecialCard.Ninja))
        .Add(() => TryMergeCardById(SpecialCard.Necromancer))
        .Add(HandleBuffCard)
        .Add(() => HandleSpecificCard(Deck[4]))
        .Add(() => HandleSpecificCard(Deck[3]))
        .Add(() => HandleSpecificCard(Deck[2]));

    public bool TryMergeCardById(int id) => Deck.Contains(id) && MergeCardById(id);

    public bool TryCloneCardById(int id) => FindPair(id) is [var from, var dest, ..] && Make(Move.Clone, from, dest);

    /// <summary>Sun cards are strong when there are exactly four, so the side steers towards that number.</summary>
    private bool HandleCardSun() => Board.GetSameTypeCardCount(SpecialCard.Sun) switch
    {
        3 => TryDrop(SpecialCard.Clown, Move.Clone, SpecialCard.Sun),
        5 => TryDrop(SpecialCard.Mimic, Move.Merge, SpecialCard.Sun),
        >= 6 => TryMergeCardById(SpecialCard.Sun),
        _ => false,
    };

    private bool HandleCardMimic() => TryDrop(SpecialCard.Mimic, Move.Merge, mimicMergeList) || MergeSurplus(SpecialCard.Mimic);

    private bool HandleCardClown() =>
        TryDrop(SpecialCard.Clown, Move.Clone, clownMergeList)
        || (Board.GetSameTypeCardCount(SpecialCard.Clown) >= Plenty
            && (TryDrop(SpecialCard.Clown, Move.Clone, Deck[0], Deck[1]) || TryMergeCardById(SpecialCard.Clown)));

    private bool HandleCardReinforcement() =>
        TryDrop(SpecialCard.Reinforcement, Move.Supply, Deck[0], Deck[1]) || MergeSurplus(SpecialCard.Reinforcement);

    private bool HandleBuffCard()
    {
        foreach (var id in buffCard)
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
            foreach (var targetId in move == Move.Clone || card.Dot < GameConstance.MaxDot ? targetIds : [])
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
        public const int Sun = PhoenixElfModel.baseMetaId;
        public const int Clown = GhostElfModel.baseMetaId;
        public const int Mimic = RainbowElfModel.baseMetaId;
        public const int Summon = WitchElfModel.baseMetaId;
        public const int Ninja = NinjaElfModel.baseMetaId;
        public const int SpStone = SpStoneModel.baseMetaId;
        public const int Combo = DragonElfModel.baseMetaId;
        public const int Reinforcement = ReinforcementElfModel.baseMetaId;
        public const int Necromancer = NecromancerElfModel.baseMetaId;
        public const int Butterfly = ButterflyElfModel.baseMetaId;
    }
}
