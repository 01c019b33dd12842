namespace Velmora.Game;

/// <summary>Dialogs that are held while a battle lives.</summary>
public static class BattleDialogAsset
{
    public const string BattleRandomBossDialog = "Battle/RandomBossDialog";
    public const string BattleResultDialog = "Battle/BattleResultDialog";

    public static IReadOnlyList<string> All { get; } = [BattleRandomBossDialog, BattleResultDialog];
}
