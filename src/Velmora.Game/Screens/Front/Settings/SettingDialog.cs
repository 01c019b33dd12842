namespace Velmora;

/// <summary>Music, sound, language and the account link. Every change is stored at once.</summary>
public sealed partial class SettingDialog : UIWindow<SettingDialog>
{
    protected override Action BackAction => OnCloseClick;

    public static SettingDialog? Show() => OpenDialog(MainMenuDialogAsset.HomeSettingDialog);

    public void OnCloseClick() => CloseWindow();

    public void OnLanguageClick()
    {
        CloseWindow();
        LanguageDialog.Show();
    }

    public void OnLinkAccountClick()
    {
        if (!AccountLink.IsLinked)
        {
            LinkAccount().Forget();
        }
    }

    protected override void OnShow()
    {
        Init();
        musicDisableToggle.Changed += OnMusicToggleChanged;
        musicVolumeSlider.Changed += OnMusicSliderChanged;
        soundDisableToggle.Changed += OnSoundToggleChanged;
        soundVolumeSlider.Changed += OnSoundSliderChanged;
    }

    protected override void OnClose()
    {
        musicDisableToggle.Changed -= OnMusicToggleChanged;
        musicVolumeSlider.Changed -= OnMusicSliderChanged;
        soundDisableToggle.Changed -= OnSoundToggleChanged;
        soundVolumeSlider.Changed -= OnSoundSliderChanged;
    }

    private static void OnMusicSliderChanged(float value) => UserSettingData.MusicVolume = (int)MathF.Round(value * 100);

    private static void OnSoundSliderChanged(float value) => UserSettingData.SoundVolume = (int)MathF.Round(value * 100);

    private static void ShowAudio(Toggle disable, Slider slider, bool on, int volume)
    {
        (disable.IsOn, slider.Value) = (!on, volume / 100f);
        Allow(slider, on);
    }

    private static void Allow(Slider slider, bool on)
    {
        slider.Interactable = on;
        slider.SetTone(on ? Tone.Gold : Tone.Silver);
    }

    /// <summary>A binding can hand the token to another player, so nothing is pushed with it until its owner is known.</summary>
    private static async Task<AccountLink.Outcome> BindWithoutPushes(string userId)
    {
        var token = UserRemoteData.LoginToken;
        UserRemoteData.LoginToken = null;
        var outcome = await AccountLink.Bind(token, userId);
        UserRemoteData.LoginToken = outcome switch
        {
            AccountLink.Outcome.Bound => token,

            // It may be only the reply that was lost.
            AccountLink.Outcome.Failed when !string.IsNullOrEmpty(token) => await UserRemoteData.Login(UserRemoteData.UId),
            _ => null,
        };
        return outcome;
    }

    private void Init()
    {
        playerIdText.Text = Kit.Text("settings.playerId", UserRemoteData.PlayerId);
        ShowAudio(musicDisableToggle, musicVolumeSlider, UserSettingData.MusicOn, UserSettingData.MusicVolume);
        ShowAudio(soundDisableToggle, soundVolumeSlider, UserSettingData.SoundOn, UserSettingData.SoundVolume);
        languageText.Text = Kit.Text($"settings.language.{UserSettingData.GetLanguageName(UserSettingData.CurrentLanguage)}");
        linkText.Text = Kit.Text(AccountLink.IsLinked ? "settings.connected" : "settings.connect");
        linkButton.SetTone(AccountLink.IsLinked ? Tone.Silver : Tone.Green);
    }

    private void OnMusicToggleChanged(bool off) => Allow(musicVolumeSlider, UserSettingData.MusicOn = !off);

    private void OnSoundToggleChanged(bool off) => Allow(soundVolumeSlider, UserSettingData.SoundOn = !off);

    private async Task LinkAccount()
    {
        CommonLoading.Show();
        var outcome = await AccountLink.SignIn() is { } userId ? await BindWithoutPushes(userId) : AccountLink.Outcome.Failed;
        CommonLoading.Close();
        if (outcome == AccountLink.Outcome.Failed)
        {
            return;
        }

        PlatformEntry.Report(AccountLink.IsFacebook ? "login_facebook" : "login_google");
        CloseWindow();
        if (outcome == AccountLink.Outcome.Relogin)
        {
            // Stored at once: the account's own copy must win even if the game is closed during the reboot.
            GameDataHelper.Source.SetVersion(1);
            LocalSave.Store();
            await AppMain.Instance.RebootGame();
        }
        else
        {
            CommonTip.Show(Kit.Text("settings.connectDone"));
            GameDataHelper.Source.IncreaseVersion();
        }
    }
}
