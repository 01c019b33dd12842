namespace Velmora.Metas;

public sealed partial class CardBaseMeta
{
    /// <summary>Rarities run from 1 (common) to this one (legendary).</summary>
    public const int MaxRare = 4;

    /// <summary>The card ids of each rarity, in table order.</summary>
    public static Dictionary<int, List<int>> CardRareCache { get; private set; } = [];

    public static void CacheCardRare() => CardRareCache = MetaManager.cardBaseMetas.Values
        .GroupBy(card => card.rare, card => card.id)
        .ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>Fills <paramref name="cards"/> with distinct ids drawn from all cards.</summary>
    public static int[] RandomCards(int[] cards, params IEnumerable<int>? exclude) =>
        RandomCards(MetaManager.cardBaseMetas.Keys, cards, exclude);

    /// <summary>Fills <paramref name="cards"/> with distinct ids drawn from a pool.</summary>
    public static int[] RandomCards(IEnumerable<int> idPool, int[] cards, IEnumerable<int>? exclude)
    {
        var left = idPool.Except(exclude ?? []).ToList();
        for (var slot = 0; slot < cards.Length; slot++)
        {
            var drawn = Rng.Range(0, left.Count);
            cards[slot] = left[drawn];
            left.RemoveAt(drawn);
        }

        return cards;
    }
}
