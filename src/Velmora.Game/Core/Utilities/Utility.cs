namespace Velmora.Core;

/// <summary>Random choices and version comparison.</summary>
public static class Utility
{
    // The shuffle draws from the engine's generator too, so that one seed replays a whole battle.
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            list.SwapWithIndex(Rng.Range(0, n), n - 1);
        }
    }

    public static void SwapRef<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>An index drawn in proportion to its weight: -1 without weights, 0 when they are all zero.</summary>
    public static int WeightedRandomIndex(IReadOnlyList<int> weights)
    {
        var total = weights.Sum();
        if (total <= 0)
        {
            return weights.Count == 0 ? -1 : 0;
        }

        var index = 0;
        for (var rest = Rng.Range(0, total); rest >= weights[index]; index++)
        {
            rest -= weights[index];
        }

        return index;
    }

    /// <summary>Draws a point along weights laid end to end: which weight it falls in, and how far into it from 0 to 1.</summary>
    public static void WeightedRandomIndexAndScale(IReadOnlyList<float> weights, ref int index, ref float value)
    {
        if (weights.Count == 0)
        {
            return;
        }

        var rest = Rng.Range(0f, weights.Sum());
        for (var i = 0; i < weights.Count; i++)
        {
            if (rest <= weights[i])
            {
                index = i;
                value = weights[i] > 0 ? rest / weights[i] : 0;
                return;
            }

            rest -= weights[i];
        }
    }

    /// <summary>
    /// Splits a count into stacks of roughly equal size; the last takes what remains. Every stack draws, the last one
    /// too, so that the draws that follow come out the same for any split.
    /// </summary>
    public static void RandomStacks(int totalCount, int stackCount, List<int> results)
    {
        results.Clear();
        if (totalCount <= 0 || stackCount <= 0)
        {
            return;
        }

        if (totalCount == 1 || stackCount == 1)
        {
            results.Add(totalCount);
            return;
        }

        var average = totalCount / stackCount;
        var spread = average / stackCount;
        var remaining = totalCount;
        for (var stack = 1; remaining > 0; stack++)
        {
            var count = average - spread + Rng.Range(0, 2 * spread);
            if (stack == stackCount)
            {
                results.Add(remaining);
                return;
            }

            results.Add(count);
            remaining -= count;
        }
    }

    /// <summary>Compares dotted versions part by part. Of two that begin alike the shorter is older.</summary>
    /// <exception cref="FormatException">A part is no integer.</exception>
    public static int CompareVersion(string a, string b)
    {
        var left = a.Split(StringTools.Separator.Dot);
        var right = b.Split(StringTools.Separator.Dot);
        return left.Zip(right, (x, y) => StringTools.ParseInt(x).CompareTo(StringTools.ParseInt(y)))
            .FirstOrDefault(order => order != 0, left.Length - right.Length);
    }
}
