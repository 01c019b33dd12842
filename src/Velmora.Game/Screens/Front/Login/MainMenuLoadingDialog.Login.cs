namespace Velmora;

public sealed partial class MainMenuLoadingDialog
{
    private const double RetrySeconds = 2;
    private const double CountdownStepSeconds = 0.25;

    private string uid = "";
    private string token = "";
    private TaskCompletionSource<bool>? chooseLoginTaskCompletion;
    private bool tryBindAccount;

    public void OnGuestLogin()
    {
        Logs.Info("Guest Login");
        SetGroup(guestConfirmGroup, true);
    }

    public void OnConfirmGuestLogin(bool confirmed)
    {
        SetGroup(guestConfirmGroup, false);
        if (confirmed && chooseLoginTaskCompletion?.TrySetResult(true) == true)
        {
            PlatformEntry.Report("login_guest");
        }
    }

    public void OnGoogleLogin()
    {
        Logs.Info("Google Login");
        ChoosePlatform<GooglePlatform>("login.google", tapEvent: null, successEvent: "login_google").Forget();
    }

    public void OnFacebookLogin()
    {
        Logs.Info("Facebook Login");
        ChoosePlatform<FacebookPlatform>("login.facebook", tapEvent: "fb_login_tap", successEvent: "fb_login_success").Forget();
    }

    private async Task DoData()
    {
        while (!await ProcessLogin())
        {
            await Wait.NextFrame(this);
        }

        dataDone = true;
        await TryShowMenu();
    }

    /// <summary>One attempt; true when the game may enter.</summary>
    private async Task<bool> ProcessLogin()
    {
        if (UserRemoteData.UId.Length > 0 && !string.IsNullOrEmpty(UserRemoteData.LoginToken))
        {
            return true;
        }

        var newUser = UserRemoteData.UId.Length == 0;
        uid = newUser ? await UserRemoteData.GetUId() : UserRemoteData.UId;
        if (!await LogIn())
        {
            return await PauseAfterFailure();
        }

        SetGroup(offlineGroup, false);
        if (!newUser && !AccountLink.IsFacebook)
        {
            var guestId = uid;
            var chosen = await WaitForChooseLogin();
            SetGroup(loginGroup, false);
            chooseLoginTaskCompletion = null;
            if (!chosen)
            {
                return false;
            }

            // The chosen account may be another player's, whose copy is then the one to compare.
            if (uid != guestId && !await LogIn())
            {
                return await PauseAfterFailure();
            }
        }

        if (!await TryGetUserData())
        {
            return await PauseAfterFailure();
        }

        // The save tick pushes as soon as there is a token, so it gets none before the two copies are settled. The save is
        // stored with the account id, as an account file without a save in the preferences says that they are damaged.
        LocalSave.Store();
        (UserRemoteData.UId, UserRemoteData.LoginToken) = (uid, token);
        return true;
    }

    private async Task<bool> LogIn() => (token = await UserRemoteData.Login(uid)).Length > 0;

    private async Task<bool> PauseAfterFailure()
    {
        token = "";
        if (UserRemoteData.LoginWait is not null)
        {
            await WaitForBusyServer();
            return false;
        }

        // The game's own server keeps its data in the same folder, so a full disk makes it fail as well. And that
        // server runs in this process: it is never out of reach, and so its failure is named instead.
        offlineText.Text = App.Preferences.Probe() is { } fault
            ? Kit.Text("login.folder", SaveFaultNotice.Reason(fault))
            : App.ServerFault is { } cause
                ? Kit.Text("login.folder", cause)
                : Kit.Text("login.offline");
        SetGroup(offlineGroup, true);
        await Wait.Seconds(RetrySeconds, this);
        return false;
    }

    /// <summary>A server that turned the login away as one of too many is asked again only at the time it named.</summary>
    private async Task WaitForBusyServer()
    {
        SetGroup(offlineGroup, true);
        while (UserRemoteData.LoginWait is { } left && IsOpen)
        {
            offlineText.Text = Kit.Text("login.busy", Countdown(left));
            await Wait.Seconds(Math.Min(CountdownStepSeconds, left.TotalSeconds), this);
        }
    }

    /// <summary>Minutes and seconds, rounded up, so that it never shows 0:00 while the wait lasts.</summary>
    private static string Countdown(TimeSpan left)
    {
        var seconds = (int)Math.Ceiling(left.TotalSeconds);
        return $"{seconds / 60}:{seconds % 60:00}";
    }

    private Task<bool> WaitForChooseLogin()
    {
        SetGroup(loginGroup, true);
        SetGroup(progressGroup, false);
        SetGroup(guestConfirmGroup, false);
        chooseLoginTaskCompletion = new();
        return chooseLoginTaskCompletion.Task;
    }

    /// <summary>
    /// A platform that is not installed cannot start a sign-in: the player is told so, and the choice stays open with the
    /// login it has, as a new login for each tap would spend the few that the server grants an address.
    /// </summary>
    private async Task ChoosePlatform<T>(string nameKey, string? tapEvent, string successEvent)
        where T : IPlatform
    {
        if (PlatformEntry.PlatformInstance is not T)
        {
            if (CommonTip.Instance is null)
            {
                CommonTip.Show(Kit.Text("login.unavailable", Kit.Text(nameKey)));
            }

            return;
        }

        if (tapEvent != null)
        {
            PlatformEntry.Report(tapEvent);
        }

        tryBindAccount = true;
        CommonLoading.Show();
        var userId = await AccountLink.SignIn();
        var outcome = userId is null ? AccountLink.Outcome.Failed : await AccountLink.Bind(token, userId);
        CommonLoading.Close();

        // A question closed unanswered keeps this device's guest, and the choice is offered again.
        var linked = outcome switch
        {
            AccountLink.Outcome.Bound => true,
            AccountLink.Outcome.Relogin => await AccountSwitch.Settle(token, userId!) is not null,
            _ => false,
        };
        if (linked)
        {
            uid = UserRemoteData.UId;
            PlatformEntry.Report(successEvent);
        }

        chooseLoginTaskCompletion?.TrySetResult(linked);
    }
}
