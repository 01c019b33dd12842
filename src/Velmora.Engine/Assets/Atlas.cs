/*
 * Indexes the given sprites by name once, at construction, which throws if two share a name; an
 * unknown name yields null.
 */
namespace Velmora.Engine;

/// <summary>A set of sprites by name.</summary>
public sealed class Atlas(string tag, IEnumerable<Sprite> sprites)
{
    private readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    public string Tag { get; } = tag;
    public IReadOnlyCollection<Sprite> Sprites => byName.Values;

    public Sprite? GetSprite(string name) => byName.GetValueOrDefault(name);
}
