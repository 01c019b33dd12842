/*
 * Shows the framework's own windows and a page of sample controls. Apart from the splash, each
 * exhibit goes through Over, which opens something on top of the menu. Sampler builds the page of
 * controls from Kit, so that a change to the kit can be seen in one place.
 */
namespace Velmora.Tools;

/// <summary>The windows of the framework, and the kit that all others are made from.</summary>
internal static class CommonExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("UIRoot-splash", _ => UIRoot.root.ShowSplashCover = true),
        Over("CommonDialog", () => CommonDialog.Ask(Kit.Text("events.mirror.buy"))),
        Over("CommonLoading", () => CommonLoading.Show()),
        Over("CommonTip", () => CommonTip.Show(Kit.Text("common.timeOut"))),
        Over("Kit", () => UIRoot.root.TopTransform.Add(Sampler())),
    ];

    /// <summary>
    /// The action gets no Driver, as opening needs no input; the 0.6 s give the window time to come
    /// in before it is shown.
    /// </summary>
    private static Exhibit Over(string name, Action open) => Exhibit.InMenu(name, _ => open(), settleSeconds: 0.6);

    /// <summary>
    /// Controls are set to differing states side by side: the first tab on and the second off, one
    /// toggle left as it is made and one switched on, a badge with a number and one without. The
    /// cards take the ids 100 * rarity + 1, so rarities 1 to 4 show 101, 201, 301 and 401, and
    /// those ids must exist. Handlers are empty or null, because the page is only looked at.
    /// </summary>
    private static Node Sampler() => new Node("Kit").Fill().Add(
        Kit.Backdrop("home"),
        new Row(16).At(0, 480).Add(Enumerable.Range(0, 2).Select(index =>
            Kit.Tab("common.open", () => { }).Set(tab => tab.Switch(index == 0)))),
        new Row(16).At(0, 330).Add(Enumerable.Range(1, 4).Select(rarity =>
            new CardBasic(128, 164).Set(card => card.Show(100 * rarity + 1)))),
        Kit.Dialog(Kit.Heading().Localized("common.claim"), 576, 480, () => { }).At(0, -50).Add(
            new Column(16).At(0, -16).Add(
                Kit.Plate().Sized(496, 88).Add(
                    Kit.Icon("music").At(-200, 2),
                    Kit.Slider(240).Set(slider => slider.Value = 0.6f).At(-30, 2),
                    Kit.Toggle().At(180, 2)),
                Kit.Well().Sized(496, 88).Add(
                    Kit.ProgressBar(Tone.Green, Kit.Heading("7/10", 20)).Set(bar => bar.Value = 0.7f).At(-100, 0),
                    Kit.Toggle().Set(toggle => toggle.IsOn = true).At(180, 0)),
                new Row(16).Add(
                    Kit.Button(Tone.Silver, "common.claimed", null),
                    new PriceButton(null).Set(price => price.Show(CurrencyType.Coin, 1200))),
                Kit.Body().Localized("common.loading"))),
        Kit.DarkPanel().Sized(576, 200).At(0, -430).Add(
            Kit.Title("Velmora").At(0, 52),
            new Row(16).At(0, -32).Add(
                Kit.IconButton("settings", null).Add(Kit.Badge(Kit.Heading("3")).Pin(Anchor.TopRight, 10, 10)),
                Kit.Button(Tone.Gold, "common.continue", null),
                Kit.IconButton("quest", null, Tone.Violet).Add(Kit.Badge().Pin(Anchor.TopRight, 8, 8)))));
}
