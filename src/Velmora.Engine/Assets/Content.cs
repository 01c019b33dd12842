using System.Collections.Concurrent;

namespace Velmora.Engine;

/// <summary>The files of the content folder. Art is read once and kept; every member is safe on any thread.</summary>
public static class Content
{
    private static readonly ConcurrentDictionary<string, Sprite> Sprites = new();
    private static readonly ConcurrentDictionary<string, RigData> Rigs = new();

    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string file) => Path.Combine(Root, file);

    public static string Text(string file) => File.ReadAllText(PathOf(file));

    /// <summary>The names, without folder or ending and in ordinal order, of a folder's files with one ending.</summary>
    public static IEnumerable<string> Names(string folder, string ending) =>
        Directory.EnumerateFiles(PathOf(folder), "*" + ending).Select(file => Path.GetFileName(file)[..^ending.Length])
            .Order(StringComparer.Ordinal);

    public static bool HasArt(string art) => File.Exists(ArtPath(art));

    /// <summary>The name of every picture, such as "icon/coin".</summary>
    public static IEnumerable<string> AllArt() =>
        Directory.EnumerateFiles(PathOf("art"), "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(PathOf("art"), file), null).Replace('\\', '/'));

    /// <summary>Parses and rasterises a picture ahead of its first frame: as a sprite, and as a figure if it has clips.</summary>
    public static void Prepare(string art)
    {
        Sprite(art).Prepare();
        if (File.ReadAllText(ArtPath(art)).Contains("<metadata", StringComparison.Ordinal))
        {
            Rig(art).Prepare();
        }
    }

    /// <summary>"icon/coin" is art/icon/coin.svg.</summary>
    public static Sprite Sprite(string art) => Sprites.GetOrAdd(art, static name => Engine.Sprite.Load(ArtPath(name)));

    public static RigData Rig(string art) => Rigs.GetOrAdd(art, static name => RigData.Load(ArtPath(name)));

    /// <summary>Every picture directly in a folder of the art, by file name.</summary>
    public static Atlas Atlas(string tag, string folder) =>
        new(tag, Names($"art/{folder}", ".svg").Select(name => Sprite($"{folder}/{name}")));

    /// <summary>"fx/hit" is audio/fx/hit.ogg.</summary>
    public static AudioClip Audio(string sound) => AudioClip.Load(PathOf($"audio/{sound}.ogg"));

    private static string ArtPath(string art) => PathOf($"art/{art}.svg");
}
