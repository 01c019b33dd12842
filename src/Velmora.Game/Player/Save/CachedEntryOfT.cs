namespace Velmora;

/// <summary>One preference entry that is read on first use and written through at every change.</summary>
internal sealed class CachedEntry<T>(string key, Func<string, T> parse, Func<T, string> format, Func<T> createDefault)
{
    private Loaded? cache;

    public T Value
    {
        get => (cache ??= new(CodePlayerPrefs.Get(key, parse, createDefault()))).Value;
        set
        {
            cache = new(value);
            Save();
        }
    }

    /// <summary>Writes the value; call it after changing the value in place.</summary>
    public void Save() => CodePlayerPrefs.SetString(key, format(Value));

    public void Unload() => cache = null;

    private sealed record Loaded(T Value);
}
