namespace Velmora.Game;

/// <summary>Widgets that are loaded at start-up and kept.</summary>
public static class CommonUiItemAsset
{
    public const string CollectCurrencyEffect = "CollectCurrencyEffect";

    public static IReadOnlyList<string> All { get; } = [CollectCurrencyEffect];
}
