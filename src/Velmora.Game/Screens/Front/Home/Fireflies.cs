namespace Velmora;

/// <summary>Lights that wander and flicker over their rectangle.</summary>
public sealed class Fireflies : Component
{
    private readonly List<Image> lights;
    private float age;

    public Fireflies(int count)
    {
        lights = [.. Enumerable.Range(0, count).Select(_ => new Image("ui/glow").Sized(30).Tinted(Palette.Yellow))];
        lights.ForEach(light => this.Add(light.Add(new Image("ui/glow").Sized(10))));
    }

    // Sines of unrelated periods look like chance without using up the game's random numbers.
    protected override void Update()
    {
        age += Time.DeltaTime;
        foreach (var (index, light) in lights.Index())
        {
            var home = new Vector2(index * 0.618f % 1, (float)index / lights.Count) - new Vector2(0.5f);
            var drift = new Vector2(MathF.Sin(age * 0.37f + index * 2.4f), MathF.Sin(age * 0.53f + index * 1.3f));
            light.At(home * Node.Size + drift * 28).Scaled(0.7f + 0.4f * MathF.Sin(age * 1.9f + index * 4.1f));
        }
    }
}
