namespace Velmora;

/// <summary>The common kinds of <see cref="CachedEntry{T}"/>; both read as zeros when absent.</summary>
internal static class CachedEntry
{
    public static CachedEntry<int> Number(string key) => new(key, StringTools.ParseInt, StoredText.Of, () => 0);

    public static CachedEntry<(int, int)> Pair(string key) =>
        new(key, StoredText.ToPair, pair => StoredText.Join(':', pair.Item1, pair.Item2), () => (0, 0));
}
