namespace Velmora.Game;

/// <summary>A cache of assets by address key. It counts no owners: the first release of a key releases it for everyone.</summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
    private readonly Dictionary<string, List<object>> cachedResources = [];

    /// <summary>Completes at once for a cached key. A failed load is logged and gives null.</summary>
    public async Task<T?> LoadAssetAsync<T>(string key) where T : class
    {
        if (GetOne<T>(key) is { } cached)
        {
            return cached;
        }

        var asset = await Assets.LoadAsync<T>(key).OrLogged();
        if (asset is not null)
        {
            OnLoadSuccess(key, asset);
        }

        return asset;
    }

    /// <summary>Loads every asset of a type under a key, cached or not.</summary>
    public async Task<List<T>?> LoadAssetsAsync<T>(string key) where T : class
    {
        var assets = await Assets.LoadAllAsync<T>(key).OrLogged();
        if (assets is not null)
        {
            EntriesOf(key).AddRange(assets);
        }

        return assets;
    }

    public T? GetOne<T>(string key, Func<T, bool>? predicate = null) where T : class =>
        cachedResources.GetValueOrDefault(key)?.OfType<T>().FirstOrDefault(predicate ?? (_ => true));

    /// <summary>Every entry of a key, with null in the place of those of another type.</summary>
    public List<T?>? GetAll<T>(string key) where T : class =>
        cachedResources.GetValueOrDefault(key)?.ConvertAll(entry => entry as T);

    public bool Has(string key) => cachedResources.GetValueOrDefault(key) is { Count: > 0 };

    /// <summary>Releases the entries of a key, whatever their types.</summary>
    public void ReleaseAll(string key)
    {
        if (cachedResources.Remove(key, out var entries))
        {
            entries.ForEach(Assets.Release);
        }
    }

    /// <summary>Releases the first matching entry of a key.</summary>
    public void Release<T>(string key, Func<T, bool>? predicate = null) where T : class
    {
        if (GetOne(key, predicate) is { } entry)
        {
            Assets.Release(entry);
            cachedResources[key].Remove(entry);
        }

        if (!Has(key))
        {
            cachedResources.Remove(key);
        }
    }

    private void OnLoadSuccess(string key, object asset)
    {
        Logs.Info($"Resource {key} Load Success!");
        EntriesOf(key).Add(asset);
    }

    private List<object> EntriesOf(string key) =>
        cachedResources.TryGetValue(key, out var entries) ? entries : cachedResources[key] = [];
}
