/*
 * Holds the fixed address keys under which battle templates are loaded and later looked up, as
 * ShowGain does for its label.
 */
namespace Velmora.Game;

/// <summary>The address keys of the templates that every battle needs.</summary>
public static class BattleAsset
{
    public const string EnemyTemplate = "Battle/Enemy";
    public const string SmallEnemyTemplate = "Battle/SmallEnemy";
    public const string EliteEnemyTemplate = "Battle/EliteEnemy";
    public const string DamageLabelTemplate = "Battle/DamageLabel";
    public const string PowerUpEffTemplate = "Battle/PowerUpEff";
    public const string AddSPTemplate = "Battle/AddSPLabel";

    /// <summary>
    /// LoadAllBattleAssets walks this list, so a key added above must be added here too for it to
    /// be loaded.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
        [EnemyTemplate, SmallEnemyTemplate, EliteEnemyTemplate, DamageLabelTemplate, PowerUpEffTemplate, AddSPTemplate];
}
