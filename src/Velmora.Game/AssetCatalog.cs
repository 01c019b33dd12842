namespace Velmora;

/// <summary>Tells the engine what stands behind every address key.</summary>
public static class AssetCatalog
{
    /// <summary>One line for each area of the game.</summary>
    public static void RegisterAll()
    {
        DataAssets.Register();
        SharedAssets.Register();
        CommonTemplates.Register();
        BattleScreenTemplates.Register();
        MenuTemplates.Register();
        ChestTemplates.Register();
        EventTemplates.Register();
        CardTemplates.Register();
        HomeTemplates.Register();
        BattleTemplates.Register();
        EffectTemplates.Register();
        StandInDialog.RegisterTemplates();
    }
}
