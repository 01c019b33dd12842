/*
 * Builds the name dialog around one text field and hands the typed text to OnConfirmClick, which
 * checks and stores it. The panel gets no close action, so the layout offers confirming as its
 * only way out.
 */
namespace Velmora;

public sealed partial class SetNameDialog
{
    private readonly TextField nameInput;

    public SetNameDialog()
    {
        // Needed twice: the field edits this label, and the tree below places it inside the well.
        var typed = Kit.Body("", 34);
        nameInput = new TextField(typed);
        // Submitting the field takes the same path as the green button; OnConfirmClick returns at
        // once when the window is no longer open.
        nameInput.Submitted += OnConfirmClick;
        this.Fill().Add(
            Kit.Scrim(),
            Kit.Dialog(Kit.Heading().Localized("name.title"), 560, 464).At(0, 40).Add(
                new Rig("cards/101").At(-180, 116).Scaled(1.3f),
                Kit.Body("", 28).Localized("name.question").AlignedLeft().Sized(344, 104).At(68, 112),
                Kit.Well().Blocking().Named("NameField").Sized(488, 88).At(0, 2).With(nameInput).Add(
                    Kit.Icon("edit", 44).Pin(Anchor.Left, 16),
                    typed.Fill(68, 8, 68, 8)),
                Kit.Body("", 20).Localized("name.rule").Sized(488, 32).At(0, -68),
                Kit.Button(Tone.Green, "common.ok", OnConfirmClick).Named("Confirm").Sized(264, 84).Pin(Anchor.Bottom, 0, 40)));
    }
}
