/*
 * Answers questions about the board without changing it, by reading the map of cards by cell. A
 * missing cell is reported as -1, which GetCardViaPos turns into null like any empty cell. The
 * same-type searches all end in GetSameTypeAndDotCards, which fills the list it is given.
 */
namespace Velmora;

public sealed partial class GameCardManager
{
    private const int AnyDot = 0;

    /// <summary>
    /// Scratch list of the two counting methods, overwritten by each call, so only its Count is
    /// handed out.
    /// </summary>
    private readonly List<GameCard> counted = [];

    public enum CardPosRelation
    {
        Center,
        Up,
        Down,
        Left,
        Right,
    }

    public int GetCardCount() => cards.Count;

    public int GetEmptyPosCount() => poses.Length - cards.Count;

    public bool IsPosValid(int pos) => pos >= 0 && pos < poses.Length;

    public GameCard? GetCardViaPos(int pos) => cards.GetValueOrDefault(pos);

    public GameCard? GetOneRandomCard() => cards.Count > 0 ? cards.Values.ElementAt(Rng.Range(0, cards.Count)) : null;

    /// <summary>A random empty cell, or -1 on a full board.</summary>
    public int GetOneEmptyPos()
    {
        // The number of empty cells to pass over. With cells 0, 3 and 7 empty and a 1 drawn, cell
        // 0 uses it up and cell 3 is returned.
        var skipped = Rng.Range(0, GetEmptyPosCount());
        for (var pos = 0; pos < poses.Length; pos++)
        {
            if (!cards.ContainsKey(pos) && skipped-- == 0)
            {
                return pos;
            }
        }

        return -1;
    }

    /// <summary>The cell some steps away, or -1 beyond the edge.</summary>
    public int GetRelativePos(int origin, CardPosRelation relation, int step)
    {
        // The column tests stop a step of one from wrapping into another row: 4 + 1 would be 5,
        // the first cell of the row below.
        var pos = relation switch
        {
            CardPosRelation.Up => origin - Columns * step,
            CardPosRelation.Down => origin + Columns * step,
            CardPosRelation.Left => origin % Columns == 0 ? -1 : origin - step,
            CardPosRelation.Right => origin % Columns == Columns - 1 ? -1 : origin + step,
            _ => origin,
        };
        return IsPosValid(pos) ? pos : -1;
    }

    /// <summary>The cells above, below, left and right, -1 where there is none. A given list of four is reused.</summary>
    public List<int> GetNeighborPoses(int pos, List<int>? ret = null)
    {
        ret = ret is { Count: 4 } ? ret : [-1, -1, -1, -1];
        for (var i = 0; i < ret.Count; i++)
        {
            // Relies on Up, Down, Left and Right being declared in this order without gaps.
            ret[i] = GetRelativePos(pos, CardPosRelation.Up + i, 1);
        }

        return ret;
    }

    public int GetSameTypeCardCount(int id) => GetSameTypeCards(id, counted).Count;

    public int GetSameTypeDotCardCount(int id, int dot) => GetSameTypeAndDotCards(id, dot, counted).Count;

    public List<GameCard> GetSameTypeCards(int id, List<GameCard> results) => GetSameTypeAndDotCards(id, AnyDot, results);

    /// <summary>Refills the given list and returns it.</summary>
    public List<GameCard> GetSameTypeAndDotCards(int id, int dot, List<GameCard> results)
    {
        results.Clear();
        foreach (var card in cards.Values)
        {
            if (card.Id == id && (dot == AnyDot || card.Dot == dot))
            {
                results.Add(card);
            }
        }

        return results;
    }
}
