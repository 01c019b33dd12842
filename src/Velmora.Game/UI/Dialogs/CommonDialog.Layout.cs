/*
 * Builds the dialog's node tree in the constructor and keeps the parts that Apply fills in later.
 * The labels start without their texts, so the dialog is ready only after Apply.
 */
namespace Velmora;

public sealed partial class CommonDialog
{
    private readonly Box modelImage;
    private readonly Label labelTitle;
    private readonly Label contentText;
    private readonly Label actionLabelOk;
    private readonly ButtonBehaviour btnOk;
    private readonly Label actionLabelCancel;
    private readonly ButtonBehaviour btnCancel;

    public CommonDialog() => this.Fill().Add(
        modelImage = Kit.Scrim(),
        Kit.Dialog(labelTitle = Kit.Heading(), 552, 360).Add(
            contentText = Kit.Body("", 28).Fill(40, 56, 40, 136),
            new Row(24).Pin(Anchor.Bottom, 0, 40).Add(
                btnOk = Kit.Button(Tone.Green, actionLabelOk = Kit.Heading(), OnOkClick).Named("Ok"),
                btnCancel = Kit.Button(Tone.Blue, actionLabelCancel = Kit.Heading(), OnCancelClick).Named("Cancel"))));
}
