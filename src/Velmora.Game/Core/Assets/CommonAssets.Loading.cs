/*
 * Fills the four caches that the getters of CommonAssets read, and counts the outcome of each
 * load. PreloadAll sets the totals first and then starts the loaders, which share LoadInto for
 * caching, counting and reporting progress. Atlas requests that come before their atlas wait in
 * atlasRequestCache, and LoadSpriteAtlas answers them once the atlas is cached.
 */
namespace Velmora.Game;

public sealed partial class CommonAssets
{
    private readonly Dictionary<string, Action<Atlas>> atlasRequestCache = [];
    private int preloadResCount;
    private int preloadResOkCount;

    public event Action<float>? PreloadProgressEvent;

    public event Action? PreloadCompletedEvent;

    /// <summary>
    /// Only successes count, so 8 loaded out of 10 give 0.8 even when the other two have failed.
    /// The zero check avoids 0 / 0, which is NaN for floats.
    /// </summary>
    public float LoadProgress => preloadResCount == 0 ? 0 : (float)preloadResOkCount / preloadResCount;

    public int preloadResErrorCount { get; private set; }

    /// <summary>Loads every shared asset side by side. One that fails is logged and left out.</summary>
    public async Task PreloadAll()
    {
        (string Name, IReadOnlyList<string> Keys, Func<string, Task> Load)[] groups =
        [
            ("SpriteAtlases", CommonAtlasAsset.All, LoadSpriteAtlas),
            ("Sprites", CommonSpriteAsset.All, LoadSprite),
            ("Materials", CommonMaterialAsset.All, LoadMaterial),
            ("Text Assets", CommonTextAsset.All, LoadTextAsset),
        ];
        preloadResCount = preloadResOkCount = preloadResErrorCount = 0;
        // The total must be complete before the first load starts, or early progress reports would
        // divide by too small a number.
        foreach (var (name, keys, _) in groups)
        {
            Logs.Log($"Try Load Common {name}", keys.Count);
            preloadResCount += keys.Count;
        }

        await Task.WhenAll(groups.SelectMany(group => group.Keys.Select(group.Load)));
        Logs.Log("Loaded Common Assets", preloadResOkCount);
        PreloadCompletedEvent?.Invoke();
    }

    public async Task LoadSpriteAtlas(string key)
    {
        await LoadInto(atlasCache, key);
        // Removing the entry before calling it means that a waiting callback runs once. After a
        // failed load the entry stays queued for a later successful one.
        if (atlasCache.TryGetValue(key, out var atlas) && atlasRequestCache.Remove(key, out var waiting))
        {
            Logs.Info("Atlas Request Resolve", atlas.Tag);
            waiting(atlas);
        }
    }

    public Task LoadSprite(string key) => LoadInto(spriteCache, key);

    public Task LoadMaterial(string key) => LoadInto(materialCache, key);

    public Task LoadTextAsset(string key) => LoadInto(textAssetCache, key);

    /// <summary>Hands over an atlas by tag: a shared one once it is preloaded, any other through the asset cache.</summary>
    public void OnAtlasRequest(string tag, Action<Atlas?> callback)
    {
        if (!CommonAtlasAsset.All.Contains(tag))
        {
            AsyncRequest(tag, callback).Forget();
        }
        else if (atlasCache.TryGetValue(tag, out var atlas))
        {
            callback(atlas);
        }
        else
        {
            // The first request adds to null, which gives just its own delegate. Later ones are
            // chained and run in the order of the requests.
            atlasRequestCache[tag] = atlasRequestCache.GetValueOrDefault(tag) + (loaded => callback(loaded));
        }
    }

    private static async Task AsyncRequest(string key, Action<Atlas?> callback) =>
        callback(await ResourceManager.Instance.LoadAssetAsync<Atlas>(key));

    private async Task LoadInto<T>(Dictionary<string, T> cache, string key) where T : class
    {
        // An asset that is already cached is not loaded again but still counts as a success, so a
        // repeated preload can reach its full total.
        if ((cache.GetValueOrDefault(key) ?? await Assets.LoadAsync<T>(key).OrLogged()) is { } asset)
        {
            cache[key] = asset;
            preloadResOkCount++;
        }
        else
        {
            preloadResErrorCount++;
        }

        PreloadProgressEvent?.Invoke(LoadProgress);
    }
}
