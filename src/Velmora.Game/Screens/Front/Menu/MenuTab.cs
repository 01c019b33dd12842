namespace Velmora;

/// <summary>A tab of the main menu. The selected one is wider, and its picture springs up.</summary>
public sealed class MenuTab : Component
{
    private const float SpringSeconds = 0.25f;

    private readonly Node icon;
    private readonly Label caption;

    /// <summary>It wears a badge while one of the given kinds is due.</summary>
    public MenuTab(string page, params RedPointType[] badges)
    {
        Node badge;
        Button = Kit.Tappable(new HitArea(), null).With(this).Sized(128, 120).Add(
            icon = Kit.Icon($"tab_{page}", 68).At(0, 14).Add(badge = Kit.Badge().Pin(Anchor.TopRight, 12, 6).Hidden().Node).Node,
            caption = Kit.Heading("", 20).Localized($"menu.tab.{page}").At(0, -38));
        this.With(new BaseRedPoint(badge, badges));
    }

    public ButtonBehaviour Button { get; }

    public void Show(bool selected, float width)
    {
        Node.SetRectWidth(width);
        (caption.FontSize, caption.Color) = selected ? (28, Color.White) : (20, Palette.Lilac);
        icon.KillTweens();
        icon.TweenScale(selected ? 1.3f : 1, SpringSeconds).WithEase(Ease.OutBack);
        icon.TweenLocalMoveY(selected ? 26 : 14, SpringSeconds).WithEase(Ease.OutBack);
    }
}
