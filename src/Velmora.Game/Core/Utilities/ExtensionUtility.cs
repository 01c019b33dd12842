/*
 * Appends to, flattens, swaps within and draws from lists, and prints a number with its sign.
 * AddAll, AddCollection and AddCollections change the list they are given and return it, so calls
 * can be chained. Flatten builds a new list instead.
 */
using System.Globalization;

namespace Velmora.Core;

/// <summary>List helpers.</summary>
public static class ExtensionUtility
{
    public static List<T> AddAll<T>(this List<T> list, params T[] items) => list.AddCollection(items);

    public static List<T> AddCollection<T>(this List<T> list, IEnumerable<T>? collection)
    {
        // A null collection counts as empty.
        list.AddRange(collection ?? []);
        return list;
    }

    public static List<T> AddCollections<T>(this List<T> list, params IEnumerable<T>?[] lists) =>
        lists.Aggregate(list, AddCollection);

    public static List<T> ClearSelf<T>(this List<T> list)
    {
        list.Clear();
        return list;
    }

    public static List<T> Flatten<T>(this IEnumerable<IEnumerable<T>> lists) => [.. lists.SelectMany(list => list)];

    public static bool IsValidIndex<T>(this IReadOnlyCollection<T> list, int index) => index >= 0 && index < list.Count;

    /// <summary>Exchanges the first <paramref name="a"/> with the first <paramref name="b"/>, if both are there.</summary>
    public static bool Swap<T>(this IList<T> list, T a, T b) => list.SwapWithIndex(list.IndexOf(a), list.IndexOf(b));

    public static bool SwapWithIndex<T>(this IList<T> list, int i, int j)
    {
        // Swap passes on the -1 of IndexOf for an absent element, which ends here with the list
        // unchanged.
        if (Math.Min(i, j) < 0 || Math.Max(i, j) >= list.Count)
        {
            return false;
        }

        (list[i], list[j]) = (list[j], list[i]);
        return true;
    }

    /// <summary>One of the elements, each equally likely.</summary>
    public static T RandomItem<T>(this IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    /// <summary>
    /// Zero takes the first format section: 5 gives +5, 0 gives +0 and -3 gives -3.
    /// </summary>
    public static string ToStringWithSign(this int value) => value.ToString("+0;-0", CultureInfo.InvariantCulture);
}
