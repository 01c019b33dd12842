/*
 * Builds the settings window: a column of plates for music, sound, language and account, with the
 * player's id below. The buttons get their handlers here, while the toggles and sliders get theirs
 * in OnShow, after Init has loaded the stored values into them. The labels for the language, the
 * link and the id start empty and are also filled by Init.
 */
namespace Velmora;

public sealed partial class SettingDialog
{
    private readonly Label playerIdText;
    /// <summary>
    /// IsOn means that the music is off: ShowAudio writes the negated setting into it, and the
    /// change handler negates it again before storing.
    /// </summary>
    private readonly Toggle musicDisableToggle = Kit.Toggle(inverted: true).Named("MusicSwitch");
    private readonly Slider musicVolumeSlider = Kit.Slider(472).Named("MusicVolume");
    private readonly Toggle soundDisableToggle = Kit.Toggle(inverted: true).Named("SoundSwitch");
    private readonly Slider soundVolumeSlider = Kit.Slider(472).Named("SoundVolume");
    private readonly Label languageText = Kit.Heading("", 28);
    private readonly Label linkText = Kit.Heading("", 28);
    private readonly ButtonBehaviour linkButton;

    public SettingDialog() => this.Fill().Add(
        Kit.Scrim(),
        Kit.Dialog(Kit.Heading().Localized("settings.title"), 576, 704, OnCloseClick).Add(
            new Column(8).Pin(Anchor.Top, 0, -64).Add(
                AudioLine("music", musicDisableToggle, musicVolumeSlider),
                AudioLine("sound", soundDisableToggle, soundVolumeSlider),
                Line("language", 104, Kit.Button(Tone.Blue, languageText, OnLanguageClick).Named("Language")),
                Line("account", 104, linkButton = Kit.Button(Tone.Green, linkText, OnLinkAccountClick).Named("Link"))),
            playerIdText = Kit.Body("", 24).Named("PlayerId").Sized(496, 40).Pin(Anchor.Bottom, 0, 36)));

    /// <summary>
    /// The taller plate leaves 60 units below the 100-unit strip that Line pins to the top, and the
    /// slider sits there.
    /// </summary>
    private static Image AudioLine(string topic, Toggle disable, Slider volume) =>
        Line(topic, 160, disable).Add(volume.Pin(Anchor.Bottom, 0, 14));

    /// <summary>
    /// The topic names both the icon and the text, so "music" needs an icon of that name and the
    /// key "settings.music".
    /// </summary>
    private static Image Line(string topic, float height, SceneObject control) => Kit.Plate().Sized(512, height).Add(
        new Node("Line").Sized(512, 100).Pin(Anchor.Top).Add(
            Kit.Icon(topic, 56).Pin(Anchor.Left, 20),
            Kit.Body("", 28).Localized($"settings.{topic}").AlignedLeft().Sized(176, 48).Pin(Anchor.Left, 92),
            new Row().Pin(Anchor.Right, -20).Add(control)));
}
