/*
 * Builds the frame of the list: a titled panel with a scroll view, and a notice for when there are
 * no rows. The constructor's arguments set what differs between lists, namely the texts, the icon,
 * the row height and how a row is made; the rows themselves come later, from FillContent.
 */
namespace Velmora;

public sealed partial class VerticalItemDisplayDialog
{
    private const float FullHeight = 880;
    /// <summary>
    /// An empty list gets a lower panel; the well inside is set by its margins, so it shrinks
    /// along.
    /// </summary>
    private const float EmptyHeight = 560;

    private readonly Image panel;
    private readonly ScrollView contentScroll = new(Axis.Vertical, new Node("Rows"));
    private readonly Template itemTemplate;
    private readonly RowSlots layout;
    private readonly Node emptyNotice;

    /// <summary>The title is the label <paramref name="labelKey"/>; with ".empty" added it says that there are no rows.</summary>
    public VerticalItemDisplayDialog(string labelKey, string icon, float rowHeight, Func<SceneObject> buildRow)
    {
        // The size is set in the template, so each pooled row has the height that RowSlots counts
        // with.
        itemTemplate = Template.Interface(() => buildRow().Sized(RecordParts.RowWidth, rowHeight));
        layout = new RowSlots(rowHeight);
        contentScroll.Scrolled += contentScroll.UpdateContentGroups;
        this.Fill().Add(
            Kit.Scrim(),
            panel = Kit.Dialog(Kit.Heading().Localized(labelKey), 592, FullHeight, OnCloseClick).Add(
                Kit.Well().Fill(24, 64, 24, 36).Add(
                    contentScroll.Fill(0, 4, 0, 4).ShowsMore(),
                    emptyNotice = new Node("Empty").Hidden().Add(
                        Kit.Rays(320, Color.White).At(0, 56),
                        Kit.Icon(icon, 168).At(0, 56),
                        Kit.Body("", 28).Localized($"{labelKey}.empty").Sized(464, 96).At(0, -136)))));
    }
}
