using System.Text.RegularExpressions;

namespace Velmora.Tests.Screens.Menu;

/// <summary>The login against the standalone server, which grants an address one login in ten minutes.</summary>
public sealed class BusyServerTests
{
    [Fact]
    public void ALoginTurnedAwayAsOneOfTooManyIsToldAsBusyAndTriedOnlyWhenTheServerSaid()
    {
        using var server = new BoundedServer(logins: 1);
        FreshGame.Play(new GameOptions { ServerUrl = server.Url }, game =>
        {
            game.ToMenu();
            AppMain.Instance.RebootGame().Forget();

            // The server asks for the rest of its ten minutes, which began with the first login a few seconds ago.
            game.Until(() => Countdown("The server is busy.\nTrying again in (\\d+):(\\d\\d).") is > 540 and <= 600);
            var first = Countdown("(\\d+):(\\d\\d)");
            Assert.True(server.AwaitRefusedLogins(1));
            UserSettingData.CurrentLanguage = SystemLanguage.Chinese;
            WaitInSteps(game, 60);
            Assert.InRange(Countdown("服务器繁忙，\n将在 (\\d+):(\\d\\d) 后重试。"), first - 61, first - 59);
            Assert.Equal(1, server.RefusedLogins);

            // Nothing until two seconds before the time; just after it one login, which the real clock still refuses.
            WaitInSteps(game, Countdown("(\\d+):(\\d\\d)") - 2);
            Assert.Equal(1, server.RefusedLogins);
            WaitInSteps(game, 4);
            Assert.True(server.AwaitRefusedLogins(2));
            WaitInSteps(game, 30);
            Assert.Equal(2, server.RefusedLogins);
            game.Expect("Offline");
        });
    }

    [Fact]
    public void ASignInThatCannotStartSaysSoAndSpendsNoLogin()
    {
        using var server = new BoundedServer(logins: 1);
        FreshGame.Play(new GameOptions { ServerUrl = server.Url }, game =>
        {
            var guest = game.StartAsGuest();
            game.ToLoading();
            game.Until("Guest");
            for (var tap = 0; tap < 5; tap++)
            {
                game.Tap("Google");
                game.Wait(0.5);
            }

            game.Expect("\"Google sign-in is not available on this device.\"");
            game.Wait(3);
            game.Tap("Guest");
            game.Tap("Yes");
            game.Until(() => MainMenuLoadingDialog.Instance is null);
            Assert.Equal((0, guest, false), (server.RefusedLogins, UserRemoteData.UId, AccountLink.IsLinked));
        });
    }

    /// <summary>The seconds of the countdown on screen, matched as minutes and seconds; -1 while there is none.</summary>
    private static int Countdown(string pattern)
    {
        var shown = ScreenReader.Texts().Select(spot => Regex.Match(spot.Text!, pattern)).FirstOrDefault(match => match.Success);
        return shown is null ? -1 : (int.Parse(shown.Groups[1].Value) * 60) + int.Parse(shown.Groups[2].Value);
    }

    /// <summary>Game time in steps of half a second, as ten minutes of frames would take long to draw.</summary>
    private static void WaitInSteps(Driver game, double seconds)
    {
        for (var end = game.Host.Seconds + seconds; game.Host.Seconds < end;)
        {
            game.Step(0.5);
        }
    }
}
