namespace Velmora;

/// <summary>
/// Asks which progress to keep when the linked account has a saved game of its own. Closing it answers nothing, so that
/// both saves stay as they were.
/// </summary>
public sealed partial class ProgressChoiceDialog : UIWindow<ProgressChoiceDialog>
{
    private readonly TaskCompletionSource<KeptProgress?> answer = new();

    protected override Action BackAction => OnCloseClick;

    /// <summary>The player's answer, or null once the dialog closed without one.</summary>
    public static async Task<KeptProgress?> Ask(GameData device, GameData account)
    {
        if (OpenDialog(CommonDialogAsset.ProgressChoiceDialog) is not { } dialog)
        {
            return null;
        }

        dialog.Show(dialog.deviceSide, device);
        dialog.Show(dialog.accountSide, account);
        return await dialog.answer.Task;
    }

    public void OnCloseClick() => Answer(null);

    public void OnKeepClick(KeptProgress kept) => Answer(kept);

    protected override void OnClose() => answer.TrySetResult(null);

    private void Answer(KeptProgress? kept)
    {
        answer.TrySetResult(kept);
        CloseWindow();
    }

    private void Show(Side side, GameData save)
    {
        side.Name.Text = save.User.Name.Length > 0 ? save.User.Name : Kit.Text("progress.unnamed");
        side.Trophies.Text = Kit.Number(save.User.Rank);
        side.Cards.Text = Kit.Number(save.Card.CardLevelData.Count);
        side.Coins.Text = Kit.Number(save.User.Coin);
    }
}
