using System.Globalization;

namespace Velmora;

/// <summary>Tells the player that the game could not start. It uses no asset, since one may be what failed.</summary>
internal static class StartupFailureNotice
{
    private static readonly SortingLayer AboveEverything = new("Failure", 100_000);

    public static void Show(Exception error) => Scene.Root.Add(
        new Box(Palette.Night) { RaycastTarget = true }.Fill().Sorted(AboveEverything).Add(
            new Box(Palette.Cream, 32) { BorderColor = Palette.Ink, BorderWidth = 4 }.Sized(544, 432).Add(
                new Label(Say("common.cannotStart", "{0} could not start"), 40) { Color = Palette.Ink }.Sized(480, 56).At(0, 152),
                new Label(error.Message, 24) { Color = Palette.Ink }.Sized(480, 184).At(0, 16),
                new Box(Palette.Gold, 24) { BorderColor = Palette.Ink, BorderWidth = 4, RaycastTarget = true }
                    .Sized(224, 80).At(0, -144).With(new Button(App.Quit))
                    .Add(new Label(Say("common.quit", "Quit"), 32) { Color = Palette.Ink }.Fill()))));

    // The failure may have come before the label dictionary, or from it, and then the notice speaks English.
    private static string Say(string key, string english) => string.Format(
        CultureInfo.InvariantCulture,
        LanguageManager.Instance?.GetLabelString(key) is { Length: > 0 } text ? text : english,
        BuildSettings.ProductName);
}
