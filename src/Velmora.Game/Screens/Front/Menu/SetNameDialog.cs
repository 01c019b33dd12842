using System.Text.RegularExpressions;

namespace Velmora;

/// <summary>Asks for the player's name. Only a valid name closes it.</summary>
public sealed partial class SetNameDialog : UIWindow<SetNameDialog>
{
    public const int NameCharacterLimit = 20;

    // Below the dialog's lower edge by the toast's half height and its rise, so that the warning never lies over the field.
    private static readonly Vector2 WarningPlace = new(0, -304);

    private string originName = "";
    private Action<string, bool>? callback;

    // "$" would also match before a final line break.
    [GeneratedRegex(@"^\w{2,20}\z")]
    private static partial Regex nameConstrains { get; }

    /// <summary>The callback gets the name, and whether it differs from the one that was stored.</summary>
    public static SetNameDialog? Show(string originName, Action<string, bool>? callback) =>
        OpenDialog(MainMenuDialogAsset.HomeSetNameDialog)
            ?.Set(dialog => (dialog.originName, dialog.callback) = (originName, callback));

    public static bool ValidateName(string text) => nameConstrains.IsMatch(text);

    public void OnConfirmClick()
    {
        if (!IsOpen)
        {
            return;
        }

        var name = nameInput.Text;
        if (!ValidateName(name))
        {
            CommonTip.Show(Kit.Text("name.invalid"))?.Node.Position = WarningPlace;
            return;
        }

        var changed = name != UserData.Name;
        UserData.Name = name;
        CloseWindow();
        callback?.Invoke(name, changed);
    }

    protected override void Start() => (nameInput.CharacterLimit, nameInput.Text) = (NameCharacterLimit, originName);
}
