/*
 * Registers, under their asset keys, the interface templates for the matching, loading, battle,
 * boss and result screens and for the battle's emoji bubble and HP bar. Every entry passes a
 * factory lambda instead of a finished object, which leaves it to the template when an instance is
 * built.
 */
namespace Velmora;

/// <summary>The templates of the screens from the matching to the result.</summary>
internal static class BattleScreenTemplates
{
    public static void Register()
    {
        Assets.Register(MainMenuDialogAsset.MatchingDialog, Template.Interface(() => new MatchingDialog()));
        Assets.Register(CommonDialogAsset.BattleLoadingDialog, Template.Interface(() => new BattleLoadingDialog()));
        Assets.Register(WindowAsset.BattleMainWindow, Template.Interface(() => new BattleMainWindow()));
        Assets.Register(BattleDialogAsset.BattleRandomBossDialog, Template.Interface(() => new RandomBossDialog()));
        Assets.Register(BattleDialogAsset.BattleResultDialog, Template.Interface(() => new BattleResultDialog()));
        Assets.Register(BattleUiItemAsset.EmojiBubble, Template.Interface(() => new EmojiBubble()));
        Assets.Register(BattleUiItemAsset.HpBar, Template.Interface(() => new HpBar()));
    }
}
