namespace Velmora;

/// <summary>A message with OK and perhaps Cancel. Any number can be open at once.</summary>
public sealed partial class CommonDialog : UIWindow
{
    private const float CloseSeconds = 0.2f;

    private DialogParam settings = new();
    private bool answered;
    private readonly TaskCompletionSource<bool> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Pass it as <see cref="DialogParam.OnCancel"/> for a Cancel button that only closes.</summary>
    public static Action CancelActionPlaceholder => UITools.NullCallback;

    public static CommonDialog Show(DialogParam settings) =>
        UIRoot.root.ShowDialog<CommonDialog>(CommonDialogAsset.CommonDialog)?.Set(dialog => dialog.Apply(settings))
        ?? throw new InvalidOperationException("The common templates are not loaded.");

    /// <summary>A question with Cancel placed before OK.</summary>
    public static CommonDialog Ask(string question, Action? onOk = null) =>
        Show(new() { Content = question, OnOk = onOk, OnCancel = CancelActionPlaceholder, CancelFirst = true });

    /// <summary>True for OK, once the dialog has closed and its action has run. It never ends when the dialog closes unanswered.</summary>
    public Task<bool> Results() => answer.Task;

    public void Close() => UIRoot.root.CloseDialog(this);

    public void OnOkClick() => Answer(true, settings.OnOk);

    public void OnCancelClick() => Answer(false, settings.OnCancel);

    protected override void CloseSelf() => Close();

    private void Apply(DialogParam given)
    {
        settings = given;
        modelImage.Alpha = given.ModelAlpha;
        (labelTitle.Text, contentText.Text) = (given.Title, given.Content);
        (actionLabelOk.Text, actionLabelCancel.Text) = (given.OkText, given.CancelText);
        btnCancel.Node.Active = given.OnCancel != null;
        btnOk.Node.SiblingIndex = given.CancelFirst ? 1 : 0;
    }

    private void Answer(bool ok, Action? action)
    {
        // The buttons stay under the finger while the dialog shrinks; a second tap must not pay again.
        if (answered)
        {
            return;
        }

        answered = true;
        CloseAnim(() =>
        {
            action?.Invoke();
            answer.SetResult(ok);
        }, CloseSeconds);
    }

    public sealed record DialogParam
    {
        public float ModelAlpha { get; init; } = 0.6f;
        public string Title { get; init; } = Kit.Text("common.message");
        public string Content { get; init; } = "";
        public string OkText { get; init; } = Kit.Text("common.ok");
        public string CancelText { get; init; } = Kit.Text("common.cancel");
        public Action? OnOk { get; init; }

        /// <summary>Without one there is no Cancel button.</summary>
        public Action? OnCancel { get; init; }

        public bool CancelFirst { get; init; }
    }
}
