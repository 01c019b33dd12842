namespace Velmora;

/// <summary>The templates of the shop page and the chests.</summary>
internal static class ShopTemplates
{
    public static void Register()
    {
        Assets.Register(MainMenuDialogAsset.CardChestDialog, Template.Interface(() => new CardChestDialog()));
        Assets.Register(MainMenuDialogAsset.ChestRewardsDialog, Template.Interface(() => new ChestRewardsDialog()));
    }
}
