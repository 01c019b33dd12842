/*
 * Registers a factory for each common dialog and item under its asset key. Register must run
 * before these are shown: CommonDialog.Show throws when it gets no dialog, while CommonLoading and
 * CommonTip return null.
 */
namespace Velmora;

/// <summary>The templates of the window framework.</summary>
internal static class CommonTemplates
{
    public static void Register()
    {
        Assets.Register(CommonUiItemAsset.CollectCurrencyEffect, Template.Interface(() => new CollectCurrencyEffect()));
        Assets.Register(CommonDialogAsset.CommonDialog, Template.Interface(() => new CommonDialog()));
        Assets.Register(CommonDialogAsset.CommonLoading, Template.Interface(() => new CommonLoading()));
        Assets.Register(CommonDialogAsset.CommonTip, Template.Interface(() => new CommonTip()));
        Assets.Register(CommonDialogAsset.GuideDialog, Template.Interface(() => new GuideDialog()));
    }
}
