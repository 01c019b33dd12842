namespace Velmora;

/// <summary>The templates of the chests' preview and opening.</summary>
internal static class ChestTemplates
{
    public static void Register()
    {
        Assets.Register(MainMenuDialogAsset.CardChestDialog, Template.Interface(() => new CardChestDialog()));
        Assets.Register(MainMenuDialogAsset.ChestRewardsDialog, Template.Interface(() => new ChestRewardsDialog()));
    }
}
