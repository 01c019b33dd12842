/*
 * Builds the language dialog with one button for each language. The one in use is gold and ticked;
 * this is settled during construction and does not change while the dialog is open.
 */
namespace Velmora;

public sealed partial class LanguageDialog
{
    private readonly ButtonBehaviour englishButton;
    private readonly ButtonBehaviour chineseButton;

    // Each language is named in itself, so that its speakers can find it whichever is in use.
    public LanguageDialog() => this.Fill().Add(
        Kit.Scrim(),
        Kit.Dialog(Kit.Heading().Localized("settings.language"), 520, 432, OnCloseClick).Add(
            Kit.Icon("language", 88).At(0, 110),
            englishButton = Choice(en, "English").Named("English").At(0, 2),
            chineseButton = Choice(zh, "简体中文").Named("Chinese").At(0, -110)));

    private static ButtonBehaviour Choice(SystemLanguage language, string name)
    {
        // Compared by short name, the form in which the manager holds the chosen language.
        var inUse = UserSettingData.GetLanguageShortName(language) == LanguageManager.ChosenShortName;
        // No click action is given here, because OnShow connects the buttons and OnClose
        // disconnects them.
        return Kit.Button(inUse ? Tone.Gold : Tone.Blue, Kit.Heading(name, 34), null).Sized(416, 96)
            .Add(Kit.Icon("check").Pin(Anchor.Right, -24, 4).Shown(inUse));
    }
}
