namespace Velmora;

/// <summary>A panel that explains something in a few points, each with an icon.</summary>
public sealed class CommonTipDialog : UIWindow
{
    private const float RowHeight = 112;
    private const float RowGap = 8;

    /// <summary>The title and the points' texts are label keys; the icons are art. The figures fill the texts' places.</summary>
    public CommonTipDialog(string title, object[] figures, params (string Icon, string Text)[] points) => this.Fill().Add(
        Kit.Scrim(),
        Kit.Dialog(Kit.Heading().Localized(title), 576, 100 + points.Length * (RowHeight + RowGap), OnCloseClick).Add(
            new Column(RowGap).Pin(Anchor.Top, 0, -64).Add(points.Select(point =>
                Kit.Plate().Sized(512, RowHeight).Add(
                    new Image(point.Icon).Sized(72).Pin(Anchor.Left, 16, 2),
                    Kit.Body("", 23).Localized(point.Text, figures).AlignedLeft().Fill(104, 8, 16, 12))))));

    protected override Action BackAction => OnCloseClick;

    public static CommonTipDialog? Show(string key) => UIRoot.root.ShowDialog<CommonTipDialog>(key);

    public void OnCloseClick() => UIRoot.root.CloseDialog(this);
}
