namespace Velmora;

/// <summary>Tells the player that the game could not start. It uses no asset, since one may be what failed.</summary>
internal static class StartupFailureNotice
{
    private static readonly SortingLayer AboveEverything = new("Failure", 100_000);
    private static readonly Color Ink = Color.Hex(0x2a1a3e);

    public static void Show(Exception error) => Scene.Root.Add(
        new Box(Color.Hex(0x3d2f7a)) { RaycastTarget = true }.Fill().Sorted(AboveEverything).Add(
            new Box(Color.Hex(0xfff8e6), 32) { BorderColor = Ink, BorderWidth = 4 }.Sized(544, 432).Add(
                new Label($"{BuildSettings.ProductName} could not start", 40) { Color = Ink }.Sized(480, 56).At(0, 152),
                new Label(error.Message, 24) { Color = Ink }.Sized(480, 184).At(0, 16),
                new Box(Color.Hex(0xffb62e), 24) { BorderColor = Ink, BorderWidth = 4, RaycastTarget = true }
                    .Sized(224, 80).At(0, -144).With(new Button(App.Quit))
                    .Add(new Label("Quit", 32) { Color = Ink }.Fill()))));
}
