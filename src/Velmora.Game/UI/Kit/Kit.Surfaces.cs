namespace Velmora;

public static partial class Kit
{
    private const float CloseButtonMargin = 16;

    /// <summary>A full-screen picture of art/backdrops.</summary>
    public static Image Backdrop(string name) => new Image($"backdrops/{name}").Named("Backdrop").Fill().Blocking();

    /// <summary>Dims and blocks what lies behind a dialog.</summary>
    public static Box Scrim(float alpha = 0.6f) => new Box(Palette.Shade.WithAlpha(alpha)).Named("Scrim").Fill().Blocking();

    /// <summary>A cream panel that pops up, with a title ribbon over its top 44 units, and perhaps a close button.</summary>
    public static Image Dialog(Label title, float width, float height, Action? onClose = null)
    {
        var panel = Panel().Sized(width, height).PopsUp().Add(Ribbon(title, MathF.Min(width - 112, 432)).Pin(Anchor.Top, 0, 40));

        // The close button sits out on the corner, but a wide dialog draws it in, away from the screen's edge.
        var overhang = Math.Clamp((Display.Width - width) / 2 - CloseButtonMargin, 0, 14);
        return onClose is null ? panel : panel.Add(CloseButton(onClose).Pin(Anchor.TopRight, overhang, 18));
    }

    public static Image Panel() => Widget("panel").Named("Panel").Blocking();

    /// <summary>For the menu's pages and the battle.</summary>
    public static Image DarkPanel() => Widget("panel_dark").Named("Panel").Blocking();

    /// <summary>A raised row or cell on a cream panel.</summary>
    public static Image Plate() => Widget("plate");

    /// <summary>A sunken area on a cream panel.</summary>
    public static Image Well() => Widget("well");

    /// <summary>An ink capsule behind a counter.</summary>
    public static Box Pill() => new(Palette.Ink.WithAlpha(0.9f), radius: float.MaxValue);

    /// <summary>It comes in violet, gold, blue and red.</summary>
    public static Image Ribbon(Label title, float width, Tone tone = Tone.Violet) =>
        Widget("ribbon", tone).Named("Ribbon").Sized(width, 88).Add(title.Set(label => label.FontSize = 34).Fill(48, 8, 48, 24));

    /// <summary>A picture of art/ui/icons.</summary>
    public static Image Icon(string name, float size = 48) => new Image($"ui/icons/{name}").Sized(size);

    /// <summary>A red dot, with a count when it is given a label.</summary>
    public static Image Badge(Label? count = null) => count is null
        ? Widget("badge").Sized(28)
        : Widget("badge").Sized(36).Add(count.Set(label => label.FontSize = 20).Fill(2));

    /// <summary>A slowly turning sunburst behind a reward.</summary>
    public static Image Rays(float size, Color color) =>
        new Image("ui/rays").Sized(size).Tinted(color).With(new RotateAnim { time = 24 });

    /// <summary>The tutorial's hand, with its fingertip at the origin.</summary>
    public static Image Hand() => new Image("ui/hand").Pivoted(new Vector2(0.1f, 0.9f));

    /// <summary>The game's name, where the splash has room for it.</summary>
    public static Image Logo() => new Image("ui/logo").At(0, 330);

    /// <summary>A vertical list around a column or a grid.</summary>
    public static ScrollView List(Layout content) => new(Axis.Vertical, content);

    /// <summary>A thumb and faded edges that show a vertical list going on, over a well unless told otherwise.</summary>
    public static ScrollView ShowsMore(this ScrollView list, Color? ground = null) =>
        list.With(new ScrollHints(list, ground ?? Palette.WellFace));

    /// <summary>Draws only the cells of a strip that it shows whole, the fades at its ends included.</summary>
    public static ScrollView KeepsCellsWhole(this ScrollView strip, Func<IEnumerable<Node>> cells) =>
        strip.With(new WholeCells(strip.Axis, cells));

    /// <summary>Springs in when it first shows, and shrinks away in a window's close animation.</summary>
    public static T PopsUp<T>(this T widget)
        where T : SceneObject => widget.With(new CanvasGroup(), new EnterCloseAnim
        {
            _enterAnim = EnterCloseAnim.AnimType.ScaleAlpha,
            e_scale = 0.8f,
            e_AnimTime = 0.25f,
            _closeAnim = EnterCloseAnim.AnimType.ScaleAlpha,
            c_scale = 0.8f,
        });

    /// <summary>Shows a group and lets it take input, or does neither.</summary>
    public static CanvasGroup Reveal(this CanvasGroup group, bool shown) =>
        group.Set(self => (self.Alpha, self.BlocksRaycasts, self.Interactable) = (shown ? 1 : 0, shown, shown));

    /// <summary>Keeps touches from what lies behind.</summary>
    public static T Blocking<T>(this T graphic)
        where T : Graphic => graphic.Set(self => self.RaycastTarget = true);

    /// <summary>The picture of a "button", a "bar" or a "ribbon" in a tone, for changing one that is on screen.</summary>
    public static Sprite Skin(string widget, Tone tone) =>
        Content.Sprite($"ui/widgets/{widget}_{tone.ToString().ToLowerInvariant()}");

    private static Image Widget(string name) => new($"ui/widgets/{name}");

    private static Image Widget(string name, Tone tone) => new(Skin(name, tone));
}
