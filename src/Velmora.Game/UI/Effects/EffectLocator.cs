/*
 * Keeps a static list of type and component pairs that callers search to find a widget on the
 * screen. Enabling a locator adds its pair and disabling removes it, under the type it holds at
 * that moment. A search without a match yields the default pair, whose locator is null.
 */
namespace Velmora.Effects;

/// <summary>Names its widget, so that it can be found wherever it sits, for as long as it is enabled.</summary>
public sealed class EffectLocator(EffectLocatorType type) : Component
{
    private static readonly List<(EffectLocatorType Type, EffectLocator Locator)> locators = [];

    public Vector2 WorldPosition => Node.Position;

    /// <summary>The first that registered, of those that match.</summary>
    public static EffectLocator? GetLocator(EffectLocatorType type, Predicate<EffectLocator>? match = null) =>
        locators.Find(entry => entry.Type == type && (match?.Invoke(entry.Locator) ?? true)).Locator;

    public static void RegisterLocator(EffectLocatorType type, EffectLocator locator)
    {
        // None is kept out of the list, so a locator of that type cannot be found.
        if (type != EffectLocatorType.None)
        {
            locators.Add((type, locator));
        }
    }

    public static void UnregisterLocator(EffectLocatorType type, EffectLocator locator) =>
        locators.RemoveAll(entry => entry == (type, locator));

    public static void UnregisterLocators(EffectLocatorType type) => locators.RemoveAll(entry => entry.Type == type);

    public static void ClearLocators() => locators.Clear();

    public void ChangeType(EffectLocatorType newType)
    {
        if (newType != type && IsActiveAndEnabled)
        {
            // The old pair goes before the type is overwritten, as OnDisable would later look only
            // for the new one.
            UnregisterLocator(type, this);
            RegisterLocator(type = newType, this);
        }
    }

    protected override void OnEnable() => RegisterLocator(type, this);

    protected override void OnDisable() => UnregisterLocator(type, this);
}
