/*
 * Registers under two asset keys the factories of the rules dialogs for the random and the mirror
 * arena, both a CommonTipDialog made of icon-and-text pairs. EventWindow's tip handlers show the
 * dialogs by these same keys, so Register has to run before either is tapped.
 */
namespace Velmora;

/// <summary>The templates of the dialogs that explain the two arenas.</summary>
internal static class EventTemplates
{
    public static void Register()
    {
        Assets.Register(MainMenuDialogAsset.EventRandomTipDialog, Template.Interface(() => new CommonTipDialog(
            "events.arena",
            EventParts.Figures,
            ("ui/icons/dice", "events.arena.tip.draft"),
            ("ui/icons/cards", "events.arena.tip.level"),
            ("ui/icons/skull", "events.arena.tip.end"),
            ("chests/legend", "events.arena.tip.rewards"))));
        Assets.Register(MainMenuDialogAsset.EventMirrorTipDialog, Template.Interface(() => new CommonTipDialog(
            "events.mirror",
            EventParts.Figures,
            ("ui/icons/mirror", "events.mirror.tip.deck"),
            ("icon/diamond", "events.mirror.tip.entry"),
            ("ui/icons/gift", "events.mirror.tip.reward"))));
    }
}
