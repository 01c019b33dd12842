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

    /// <summary>A binding can hand the token to another player, so nothing is pushed with it until its owner is known.</summary>
    private async Task LinkAccount()
    {
        CommonLoading.Show();
        if (await AccountLink.SignIn() is not { } userId)
        {
            CommonLoading.Close();
            return;
        }

        var token = UserRemoteData.LoginToken;
        UserRemoteData.LoginToken = null;
        var outcome = await AccountLink.Bind(token, userId);
        CommonLoading.Close();
        var kept = outcome == AccountLink.Outcome.Relogin ? await AccountSwitch.Settle(token!, userId) : null;

        // After a relogin the token is the other player's; after a failure it may be only the reply that was lost.
        UserRemoteData.LoginToken = outcome == AccountLink.Outcome.Bound || string.IsNullOrEmpty(token)
            ? token
            : await UserRemoteData.Login(UserRemoteData.UId);
        if (outcome == AccountLink.Outcome.Failed || (outcome == AccountLink.Outcome.Relogin && kept is null))
        {
            return;
        }

        PlatformEntry.Report(AccountLink.IsFacebook ? "login_facebook" : "login_google");
        CloseWindow();
        if (kept == KeptProgress.Account)
        {
            // Stored at once, so that a game closed during the reboot keeps the answer.
            LocalSave.Store();
            await AppMain.Instance.RebootGame();
        }
        else
        {
            CommonTip.Show(Kit.Text("settings.connectDone"));

            // Now that there is a token again, so that the push goes to the account.
            GameDataHelper.Source.IncreaseVersion();
        }
    }
}
