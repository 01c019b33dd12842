/*
 * Offers English and Chinese and stores the choice in the user's settings. The buttons are
 * listened to only between OnShow and OnClose, and both lead to Choose.
 */
namespace Velmora;

/// <summary>The choice of the interface language.</summary>
public sealed partial class LanguageDialog : UIWindow<LanguageDialog>
{
    private const SystemLanguage en = SystemLanguage.English;
    private const SystemLanguage zh = SystemLanguage.Chinese;

    protected override Action BackAction => OnCloseClick;

    public static LanguageDialog? Show() => OpenDialog(MainMenuDialogAsset.HomeLanguageDialog);

    public void OnCloseClick() => CloseWindow();

    protected override void OnShow()
    {
        englishButton.ClickEvent += OnEnglishClick;
        chineseButton.ClickEvent += OnChinesClick;
    }

    protected override void OnClose()
    {
        // Each handler added by OnShow is taken off again, so showing the dialog twice does not
        // make a click count twice.
        englishButton.ClickEvent -= OnEnglishClick;
        chineseButton.ClickEvent -= OnChinesClick;
    }

    private void OnEnglishClick() => Choose(en);

    private void OnChinesClick() => Choose(zh);

    private void Choose(SystemLanguage language)
    {
        // Closed first, as the gold button and tick of an open dialog would not follow the change.
        CloseWindow();
        UserSettingData.CurrentLanguage = language;
    }
}
