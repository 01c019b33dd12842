namespace Velmora.Game;

/// <summary>Pooled widgets that are held while a battle lives.</summary>
public static class BattleUiItemAsset
{
    public const string EmojiBubble = "Battle/EmojiBubble";
    public const string HpBar = "Battle/HpBar";

    public static IReadOnlyList<string> All { get; } = [EmojiBubble, HpBar];
}
