namespace Velmora;

/// <summary>The menu's last page, which holds the place for teams.</summary>
public sealed class TeamWindow : UIWindow
{
    public TeamWindow() => this.Fill().Add(
        Kit.Backdrop("team"),
        Kit.Ribbon(Kit.Heading().Localized("menu.tab.team"), 400).At(0, 392),
        Kit.Rays(520, Palette.Yellow.WithAlpha(0.25f)).At(0, 90),
        new Rig("cards/102").At(-176, 50).Scaled(1.7f),
        new Rig("cards/103").At(176, 50).Scaled(1.7f),
        new Rig("cards/101").At(0, 80).Scaled(2.4f),
        Kit.DarkPanel().Sized(544, 224).At(0, -272).Add(
            new Row(12).At(0, 52).Add(Kit.Icon("lock", 56), Kit.Title("", 44).Localized("menu.team.soon")),
            Kit.Heading("", 24).Localized("menu.team.about").Tinted(Palette.Lilac).Sized(472, 88).At(0, -36)));
}
