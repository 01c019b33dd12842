namespace Velmora;

public static partial class Kit
{
    /// <summary>Makes any graphic a button that sinks when pressed and clicks.</summary>
    public static ButtonBehaviour Tappable(Graphic graphic, Action? onClick)
    {
        var button = graphic.Node.Attach(new ButtonBehaviour { transitionType = ButtonBehaviour.TransitionType.Scale });
        button.ClickEvent += onClick;
        return button;
    }

    /// <summary>A glossy button of 216x80. What it is given, a caption or a row with an icon, is centred above the lip.</summary>
    public static ButtonBehaviour Button(Tone tone, SceneObject face, Action? onClick) =>
        Tappable(Widget("button", tone), onClick).Named("Button").Sized(216, 80)
            .Add(new Node("Face").Fill(14, 6, 14, 14).Add(face is Label caption ? caption.Fill() : face));

    /// <summary>The same with a caption from the label dictionary.</summary>
    public static ButtonBehaviour Button(Tone tone, string labelKey, Action? onClick) =>
        Button(tone, Heading().Localized(labelKey), onClick);

    /// <summary>
    /// A button that hands something over for nothing. Every claim is gold with a gift before its verb, and spending is
    /// green or silver with a price, so that no claim looks like a purchase.
    /// </summary>
    public static ButtonBehaviour ClaimButton(Action? onClick, SceneObject? face = null) =>
        Button(Tone.Gold, face ?? ClaimCaption(), onClick);

    public static Row ClaimCaption(string labelKey = "common.claim", float size = 30) => Captioned("gift", labelKey, size);

    /// <summary>A button's face of an icon and a caption, the icon a half again as tall as the letters.</summary>
    public static Row Captioned(string icon, string labelKey, float size = 30) =>
        new Row(size / 3).Add(Icon(icon, size * 22 / 15), Heading("", size).Localized(labelKey));

    public static ButtonBehaviour IconButton(string icon, Action? onClick, Tone tone = Tone.Blue) =>
        Button(tone, Icon(icon, 46), onClick).Sized(72, 76);

    public static ButtonBehaviour CloseButton(Action onClick) =>
        Button(Tone.Red, Icon("close", 36), onClick).Named("Close").Sized(64, 68);

    public static void SetTone(this ButtonBehaviour button, Tone tone) => button.Get<Image>()?.Sprite = Skin("button", tone);

    /// <summary>A button that cannot be used is greyed and lets taps through.</summary>
    public static void SetAvailable(this ButtonBehaviour button, bool available)
    {
        button.Interactable = available;
        UIHelper.SetGray(button.Node, !available);
    }

    /// <summary>A switch with a tap target of 104x64. An inverted one, for turning something off, is lit while off.</summary>
    public static Toggle Toggle(bool inverted = false)
    {
        static Node Side(Color color, float knobX) =>
            Pill().Sized(96, 48).Add(new Box(color, radius: 20).Fill(4), Widget("knob").Sized(52).At(knobX, 0)).Node;

        Node lit = Side(Palette.Green, 24), unlit = Side(Color.Hex(0x8f88a8), -24);
        return new Toggle(on: inverted ? unlit : lit, off: inverted ? lit : unlit).Sized(104, 64);
    }

    /// <summary>A slider with a tap target 64 high.</summary>
    public static Slider Slider(float width)
    {
        Image fill = Widget("bar", Tone.Gold), knob = Widget("knob");
        return new Slider(fill, knob).Sized(width, 64).With(new HitArea()).Add(
            Pill().Fill(16, 18, 16, 18).Add(new Node("Track").Fill(4).Add(fill, knob)));
    }

    /// <summary>A bar of 240x32 for a value from 0 to 1, unless it is given other bounds, perhaps with a caption on it.</summary>
    public static Slider ProgressBar(Tone tone, Label? caption = null)
    {
        var fill = Widget("bar", tone);
        var bar = new Slider(fill) { Enabled = false }.Named("Bar").Sized(240, 32).With(Pill())
            .Add(new Node("Track").Fill(4).Add(fill));
        return caption is null ? bar : bar.Add(caption.Fill(6, 0, 6, 0));
    }

    public static void SetTone(this Slider bar, Tone tone) => bar.FillNode.Get<Image>()?.Sprite = Skin("bar", tone);

    /// <summary>A tab; its switcher shows it selected or not.</summary>
    public static ToggleSwitcher Tab(string labelKey, Action onClick)
    {
        Image selected = Widget("button", Tone.Gold).Fill().Hidden(), idle = Widget("panel_dark").Fill();
        return Tappable(new HitArea(), onClick).Named("Tab").Sized(240, 72)
            .Add(idle, selected, Heading("", 28).Localized(labelKey).Fill(14, 6, 14, 14))
            .Node.Attach(new ToggleSwitcher([selected], [idle]));
    }
}
