/*
 * A fixed page made wholly in its constructor: four card figures stand below a panel that says,
 * beside a lock, that teams are still to come.
 */
namespace Velmora;

/// <summary>The menu's last page, which holds the place for teams.</summary>
public sealed class TeamWindow : UIWindow
{
    /// <summary>
    /// Children are listed from back to front, so the two larger rigs, placed lower, stand before
    /// the two smaller ones.
    /// </summary>
    public TeamWindow() => this.Fill().Add(
        Kit.Backdrop("team"),
        new Rig("cards/104").At(-72, -258).Scaled(1.15f),
        new Rig("cards/105").At(80, -258).Scaled(1.15f),
        new Rig("cards/102").At(-160, -356).Scaled(1.5f),
        new Rig("cards/103").At(156, -352).Scaled(1.5f),
        Kit.DarkPanel().Sized(544, 264).At(0, 168).Add(
            Kit.Ribbon(Kit.Heading().Localized("menu.tab.team"), 400).Pin(Anchor.Top, 0, 40),
            new Row(12).At(0, 36).Add(Kit.Icon("lock", 56), Kit.Title("", 44).Localized("menu.team.soon")),
            Kit.Heading("", 24).Localized("menu.team.about").Tinted(Palette.Lilac).Sized(472, 88).At(0, -52)));
}
