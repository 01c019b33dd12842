namespace Velmora.Desktop;

/// <summary>A driver compiles each way of drawing when it first meets it, which stalls a frame. This shows it them all.</summary>
internal static class ShaderWarmup
{
    /// <summary>Call it while the window is still hidden.</summary>
    public static void Run(GameWindow window, Sprite picture)
    {
        var samples = new Node("Samples");
        foreach (var (row, material) in ((Material?[])[null, Material.Gray]).Index())
        {
            Graphic[] graphics =
            [
                new Image(picture),
                new Image(picture) { Color = Color.Black },
                new Label("0") { OutlineWidth = 0.1f, OutlineColor = Color.Black },
                new Box(Color.Black.WithAlpha(0.5f)),
                new Box(Color.White, radius: 8) { BorderWidth = 2, BorderColor = Color.Black },
                .. material is null ? ColouredOnly() : [],
            ];
            samples.Add(graphics.Select((graphic, column) =>
                graphic.Sized(48).At(column * 64 - 288, row * 64).Set(sample => sample.Material = material)));
        }

        Scene.Root.Add(samples);
        window.Draw();
        samples.DestroyNow();
    }

    private static Graphic[] ColouredOnly() =>
    [
        new Label("0") { Gradient = (Color.White, Color.Black) },
        new Box(Color.White, radius: 8) { BottomColor = Color.Black },
        new Box(Color.White) { BottomColor = Color.Clear },
    ];
}
