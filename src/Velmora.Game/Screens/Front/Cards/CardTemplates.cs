/*
 * Registers a factory under the asset key of each card item and dialog, which has to happen before
 * anything asks for them by key, as HeroInfoDialog.Show does when it opens its dialog.
 */
namespace Velmora;

/// <summary>The templates of the cards page and the card dialogs.</summary>
internal static class CardTemplates
{
    public static void Register()
    {
        Assets.Register(MainMenuUiItemAsset.HeroItem, Template.Interface(() => new HeroItem()));
        Assets.Register(MainMenuUiItemAsset.BattlefieldItem, Template.Interface(() => new BattlefieldItem()));
        Assets.Register(MainMenuDialogAsset.HeroInfoDialog, Template.Interface(() => new HeroInfoDialog()));
        Assets.Register(MainMenuDialogAsset.CardRewardDialog, Template.Interface(() => new CardRewardDialog()));
        Assets.Register(MainMenuDialogAsset.CardLevelUpDialog, Template.Interface(() => new CardLevelUpDialog()));
    }
}
