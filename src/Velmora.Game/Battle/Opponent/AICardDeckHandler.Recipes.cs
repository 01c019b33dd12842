/*
 * Holds the card pools by role and the recipes that draw a five-card deck from them, one pool for
 * each slot. Every recipe goes through Draw, which calls PickCard for each slot, which in turn
 * calls RandAndSwap until a card fits. Slot order matters to the strategies that play the deck:
 * power-ups go to the first two slots, and merging for room gives up the last ones first. Pools
 * are static and shared, so Draw works on copies.
 */
namespace Velmora;

public sealed partial class AICardDeckHandler
{
    private const int FirstLegendId = 400;

    // Cards by role, the ordinary ones and the excellent ones.
    private static readonly int[] norFront = [101, 102, 103, 108, 206, 310, 311, 401];
    private static readonly int[] excFront = [306, 308, 405, 411, 413, 416];
    private static readonly int[] norSub = [107, 208, 301, 402, 415];
    private static readonly int[] excSub = [104, 106, 203, 303, 305, 414];
    private static readonly int[] norBuff = [406];
    private static readonly int[] excBuff = [202, 205];
    private static readonly int[] norDebuff = [109, 204, 302, 403, 407, 418];
    private static readonly int[] excDebuff = [105, 408];
    private static readonly int[] norAuxil = [201, 304, 307];
    private static readonly int[] excAuxil = [207, 404, 409, 410, 412, 417];
    private static readonly int[] badNormal = [101, 103, 104, 107, 109, 201, 202, 203, 204, 205, 206, 208, 301, 307];
    /// <summary>
    /// The second argument of Range is a count: these are 101 to 109, 201 to 208 and 301 to 311.
    /// </summary>
    private static readonly int[] allNormal =
        [.. Enumerable.Range(101, 9), .. Enumerable.Range(201, 8), .. Enumerable.Range(301, 11)];
    private static readonly int[] allLegend = [.. Enumerable.Range(401, 19)];

    /// <summary>
    /// The combined pools must stay below the arrays they spread, since static fields are
    /// initialised in textual order and the sources would still be null.
    /// </summary>
    private static readonly int[] anyFront = [.. norFront, .. excFront];
    private static readonly int[] anySub = [.. norSub, .. excSub];
    private static readonly int[] anySupport = [.. norBuff, .. excBuff, .. norDebuff, .. excDebuff];
    private static readonly int[] anyAuxil = [.. norAuxil, .. excAuxil];
    private static readonly int[] anyCard = [.. allNormal, .. allLegend];

    /// <summary>Draws an id that is not in the deck yet and adds it. The pool is reordered.</summary>
    public static int PickCard(List<int> cardPool, bool requireLegend, List<int> addedCardList)
    {
        // Each rejected card has been moved behind the part still to be drawn, so it cannot come
        // up twice. If no card fits, undrawn reaches 0 and RandAndSwap throws.
        for (var undrawn = cardPool.Count; ; undrawn--)
        {
            var id = RandAndSwap(cardPool, undrawn);
            // A true requireLegend only lifts the ban on ids from 400 up; ordinary cards still
            // pass.
            if ((requireLegend || id < FirstLegendId) && !addedCardList.Contains(id))
            {
                addedCardList.Add(id);
                return id;
            }
        }
    }

    /// <summary>Draws one of the first entries and moves it to the end of them.</summary>
    public static int RandAndSwap(List<int> cards, int randomCeiling)
    {
        if (randomCeiling <= 0 || randomCeiling > cards.Count)
        {
            throw new InvalidOperationException($"Pick Card Error, {StringTools.ListToString(cards)}, {randomCeiling}");
        }

        // With [101, 102, 103] and a ceiling of 3, drawing index 0 leaves [103, 102, 101] and
        // returns 101; a ceiling of 2 then leaves it out.
        cards.SwapWithIndex(Rng.Range(0, randomCeiling), randomCeiling - 1);
        return cards[randomCeiling - 1];
    }

    public static List<int> SetEasyDeck() => Draw(plainSlots: 5, badNormal, badNormal, allNormal, allNormal, allNormal);

    public static List<int> SetHard0Deck() => Draw(plainSlots: 5, norFront, anySub, anySupport, allNormal, allNormal);

    public static List<int> SetHard1Deck() => Draw(plainSlots: 4, anyFront, anySub, anySupport, allNormal, anyCard);

    public static List<int> SetHard2Deck() => Draw(plainSlots: 3, anyFront, excSub, anySupport, anyAuxil, anyCard);

    public static List<int> SetHard3Deck() =>
        Draw(plainSlots: 0, excFront, excSub, [.. excBuff, .. excDebuff], anyAuxil, anyAuxil);

    /// <summary>
    /// The last two slots share three ids, so one of the three is always left out.
    /// </summary>
    public static List<int> SetHard4Deck() => Draw(plainSlots: 0, excFront, excSub, [404], [409, 410, 207], [409, 410, 207]);

    public static List<int> SetMirrorDeck() =>
        Draw(plainSlots: 0, anyFront, anySub, [.. norBuff, .. excBuff, .. anyAuxil], anyAuxil, anyCard);

    /// <summary>Fills each slot from its own pool. The first <paramref name="plainSlots"/> take no legendary card.</summary>
    private static List<int> Draw(int plainSlots, params int[][] pools)
    {
        var deck = new List<int>();
        foreach (var pool in pools)
        {
            // With plainSlots at 4, slots 0 to 3 refuse legendary cards and the fifth allows them.
            PickCard([.. pool], requireLegend: deck.Count >= plainSlots, deck);
        }

        return deck;
    }
}
