namespace Velmora.Engine;

/// <summary>
/// The catalogue of address keys. A load runs off the main thread and completes in a later frame. Assets are ordinary
/// objects, so one that was released stays usable by whoever still holds it.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<string, List<Entry>> Catalog = [];

    public static IReadOnlyCollection<string> Keys => Catalog.Keys;

    /// <summary>Completed loads less releases; it shows a user that forgets to release.</summary>
    public static int HeldCount { get; private set; }

    /// <summary>Registers an asset under a key, in place of one of the same type. The loader must not touch the scene.</summary>
    public static void Register<T>(string key, Func<T> load)
        where T : class
    {
        var entries = Catalog.TryGetValue(key, out var known) ? known : Catalog[key] = [];
        entries.RemoveAll(entry => entry.Type == typeof(T));
        entries.Add(new Entry(typeof(T), load));
    }

    public static void Register(string key, Template template) => Register(key, () => template);

    /// <summary>Completes in the next frame, by which time the whole scene has woken.</summary>
    public static Task InitializeAsync() => Directory.Exists(Content.Root)
        ? Wait.NextFrame()
        : Task.FromException(new DirectoryNotFoundException($"The content folder {Content.Root} is missing."));

    /// <summary>Fails for an unknown key, or with the loader's own failure.</summary>
    public static async Task<T> LoadAsync<T>(string key)
        where T : class => await LoadAsync<T>(Find<T>(key)[0]);

    public static async Task<List<T>> LoadAllAsync<T>(string key)
        where T : class => [.. await Task.WhenAll(Find<T>(key).Select(LoadAsync<T>))];

    public static void Release(object? asset) => HeldCount -= asset is null ? 0 : 1;

    private static List<Entry> Find<T>(string key) =>
        Catalog.GetValueOrDefault(key)?.FindAll(entry => entry.Type.IsAssignableTo(typeof(T))) is { Count: > 0 } found
            ? found
            : throw new KeyNotFoundException($"No {typeof(T).Name} has the address \"{key}\".");

    private static async Task<T> LoadAsync<T>(Entry entry)
    {
        var asset = await Background.RunAsync(() => Task.FromResult(entry.Load()));
        HeldCount++;
        return (T)asset;
    }

    private sealed record Entry(Type Type, Func<object> Load);
}
