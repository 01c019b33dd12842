namespace Velmora;

/// <summary>Angles, free ids and small random draws.</summary>
public static class FuncTools
{
    public static float Vector2ToAngle(Vector2 direction) => Vector2ToAngle(direction.X, direction.Y);

    /// <summary>Degrees from straight up, counter-clockwise: right is -90, left 90 and down 180.</summary>
    public static float Vector2ToAngle(float x, float y) => (x, y) switch
    {
        (0, < 0) => 180,
        (0, > 0) => 0,
        _ => GetNormalAngles(MathF.Atan2(y, x) * 180 / MathF.PI - 90),
    };

    /// <summary>The same angle between -180 and 180.</summary>
    public static float GetNormalAngles(float angle) => (angle % 360) switch
    {
        > 180 and var turn => turn - 360,
        < -180 and var turn => turn + 360,
        var turn => turn,
    };

    public static Vector3 GetNormalAngles(Vector3 angles) =>
        new(GetNormalAngles(angles.X), GetNormalAngles(angles.Y), GetNormalAngles(angles.Z));

    /// <summary>The smallest key from 0 up that is absent or holds null.</summary>
    public static int GetIntDictionaryEmptyId<T>(IReadOnlyDictionary<int, T> map) =>
        Enumerable.Range(0, map.Count + 1).First(id => !map.TryGetValue(id, out var value) || value is null);

    /// <summary>Up to <paramref name="count"/> distinct integers below <paramref name="max"/>, in random order.</summary>
    public static List<int> GetRandomIndex(int count, int max)
    {
        var indexes = Enumerable.Range(0, Math.Max(0, max)).ToList();
        indexes.Shuffle();
        return [.. indexes.Take(count)];
    }

    /// <summary>An id drawn in proportion to its weight, or -1 when nothing has any.</summary>
    public static int GetIdByWeight(IReadOnlyDictionary<int, int> weights) =>
        weights.Values.Sum() > 0 ? weights.Keys.ElementAt(Utility.WeightedRandomIndex([.. weights.Values])) : -1;

    /// <summary>True with a chance of <paramref name="num"/> percent.</summary>
    public static bool ValidateProbability(float num) => Rng.Range(0f, 100f) <= num;

    /// <summary>A lenient comparison of dotted versions, in which a missing or unreadable part is 0.</summary>
    public static int CompareVersionString(string a, string b)
    {
        var left = a.Split(StringTools.Separator.Dot);
        var right = b.Split(StringTools.Separator.Dot);
        return Enumerable.Range(0, Math.Max(left.Length, right.Length))
            .Select(i => Part(left, i).CompareTo(Part(right, i)))
            .FirstOrDefault(order => order != 0);

        static int Part(string[] parts, int i) => StringTools.ParseOrDefault<int>(parts.ElementAtOrDefault(i));
    }
}
