namespace Velmora;

public sealed partial class UIRoot
{
    private readonly Dictionary<string, Template> templates = [];

    /// <summary>Raised with the key and its success after every load, also of a key that was cached.</summary>
    public event Action<string, bool>? LoadUiEvent;

    /// <summary>A failure is logged and gives null.</summary>
    public async Task<Template?> LoadUiAsset(string key)
    {
        if (!templates.ContainsKey(key))
        {
            try
            {
                var loaded = await Assets.LoadAsync<Template>(key);
                if (!templates.TryAdd(key, loaded))
                {
                    // An overlapping load of the same key got there first.
                    Assets.Release(loaded);
                }
            }
            catch (Exception exception)
            {
                Logs.Error(exception);
            }
        }

        var template = templates.GetValueOrDefault(key);
        LoadUiEvent?.Invoke(key, template != null);
        return template;
    }

    public Task LoadUiAssets(IReadOnlyCollection<string> keys) => LoadTogether(keys, "Try Load Ui", "Load Ui Error");

    public Task LoadCommonUiAssets() =>
        LoadTogether([.. CommonUiItemAsset.All, .. CommonDialogAsset.All], "Try Load Common Ui", "Load Common Ui Error");

    public void ReleaseUiAsset(string key)
    {
        if (templates.Remove(key, out var template))
        {
            Assets.Release(template);
        }
    }

    /// <summary>The key must have been loaded.</summary>
    public Template GetCachedAsset(string key) => templates[key];

    private async Task LoadTogether(IReadOnlyCollection<string> keys, string startText, string failureText)
    {
        Logs.Log(startText, keys.Count);
        try
        {
            await Task.WhenAll(keys.Select(LoadUiAsset));
        }
        catch (Exception exception)
        {
            Logs.Error(failureText, exception);
        }
    }
}
