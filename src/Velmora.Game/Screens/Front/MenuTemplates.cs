/*
 * Ties the asset keys of the front screens to templates that construct them. Screens are opened by
 * key, as SetNameDialog.Show does with HomeSetNameDialog, so Register has to run before the first
 * of them is asked for. Each template is given a lambda instead of a finished window, which leaves
 * the constructing to the template.
 */
namespace Velmora;

/// <summary>The templates of the login, the main menu with its pages, the profile and the settings.</summary>
internal static class MenuTemplates
{
    public static void Register()
    {
        Assets.Register(CommonDialogAsset.MainMenuLoadingDialog, Template.Interface(() => new MainMenuLoadingDialog()));
        Assets.Register(CommonDialogAsset.ProgressChoiceDialog, Template.Interface(() => new ProgressChoiceDialog()));
        Assets.Register(WindowAsset.MainMenuWindow, Template.Interface(() => new MainMenuWindow()));
        Assets.Register(MainMenuDialogAsset.HomePlayerInfoDialog, Template.Interface(() => new PlayerInfoDialog()));
        Assets.Register(MainMenuDialogAsset.HomeSetNameDialog, Template.Interface(() => new SetNameDialog()));
        Assets.Register(MainMenuDialogAsset.HomeSettingDialog, Template.Interface(() => new SettingDialog()));
        Assets.Register(MainMenuDialogAsset.HomeLanguageDialog, Template.Interface(() => new LanguageDialog()));
        Assets.Register(MainMenuDialogAsset.EnjoyingGameDialog, Template.Interface(() => new EnjoyGameDialog()));

        // The menu's pages have a key group of their own, apart from windows and dialogs. The
        // order of these calls does not set the order of the tabs, as each page is registered
        // under its own key.
        Assets.Register(MainMenuPageAsset.Shop, Template.Interface(() => new ShopWindow()));

        Assets.Register(MainMenuPageAsset.Cards, Template.Interface(() => new HeroWindow()));

        Assets.Register(MainMenuPageAsset.Home, Template.Interface(() => new HomeWindow()));

        Assets.Register(MainMenuPageAsset.Events, Template.Interface(() => new EventWindow()));

        Assets.Register(MainMenuPageAsset.Team, Template.Interface(() => new TeamWindow()));
    }
}
