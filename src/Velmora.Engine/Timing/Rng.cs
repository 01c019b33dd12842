namespace Velmora.Engine;

/// <summary>The game's random numbers, drawn from the host's source.</summary>
public static class Rng
{
    private const int Steps = 1 << 24;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => App.Host.Random.Next(Steps + 1) / (float)Steps;

    public static Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 point;
            do
            {
                point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            }
            while (point.LengthSquared() > 1);
            return point;
        }
    }

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/>, which is excluded unless they are equal.</summary>
    public static int Range(int from, int to) =>
        from <= to ? App.Host.Random.Next(from, to) : App.Host.Random.Next(to, from) + 1;

    /// <summary>Both bounds are included.</summary>
    public static float Range(float from, float to) => float.Lerp(from, to, Value);
}
