/*
 * Runs the start-up chain of the whole game: camera fit, saving, damaged saves, failed starts, the
 * version check and a reboot. FreshGame.Play supplies a separate game for each run, and awaiting
 * AppMain.Instance.Startup comes before the assertions that depend on the chain. The version tests
 * put a real loopback socket behind ServerUrl, and scheduled reminders serve as the sign that the
 * chain reached its end.
 */
using System.Net;
using System.Net.Sockets;
using Velmora.Tests.Data;

namespace Velmora.Tests.Foundation;

public sealed class StartupTests
{
    /// <summary>
    /// Tall screens keep a half width of 320: 320 * 2160 / 1080 = 640, and 320 * 2340 / 1080 =
    /// 693.3 is given as 693. At 640 by 1136 the result is null and not a size.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, 640f)]
    [InlineData(1080, 2340, 693f)]
    [InlineData(768, 1024, 568f)]
    [InlineData(1024, 1280, 532.5f)]
    [InlineData(640, 1136, null)]
    public void TheCamerasFitTheScreen(float width, float height, float? size) =>
        Assert.Equal(size, AppMain.FitCameraSize(width, height));

    [Fact]
    public void AChangeIsSavedByTheTickAndAtOnceOnAPause() => FreshGame.Play(game =>
    {
        game.Await(AppMain.Instance.Startup);
        Assert.DoesNotContain(game.Host.LogLines, line => line.Contains("Exception"));

        UserData.Coin = 70;
        // The wait is long enough for the periodic save. A clean IsDirty shows that the
        // preferences were written out and not merely set.
        game.Wait(1.1);
        Assert.Equal((70, false), (LocalSave.Load().User.Coin, App.Preferences.IsDirty));

        UserData.Coin = 80;
        // No time passes here, so the pause itself has to save.
        App.NotifyPause(true);
        Assert.Equal((80, false), (LocalSave.Load().User.Coin, App.Preferences.IsDirty));
    });

    [Theory]
    [InlineData("cipher")]
    [InlineData("compression")]
    [InlineData("json")]
    public void AnUnreadableSaveIsKeptAsideAndTheGameStarts(string damagedLayer) => FreshGame.Play(game =>
    {
        // Each case gets past the layers before it: the first cannot be decoded, the second
        // decodes but does not decompress, and the third decompresses to cut-off JSON.
        var damaged = damagedLayer switch
        {
            "cipher" => "???",
            "compression" => EncryptCode.EncodeString("???"),
            _ => EncryptCode.EncodeString(EncryptCode.Compress("{\"User\":")),
        };
        // The key is encoded like the value, and the damage must be in place before the start-up
        // chain reads the save.
        App.Preferences.Set(EncryptCode.EncodeString(DataConstant.SaveKey), damaged);

        game.Await(AppMain.Instance.Startup);
        UserData.Coin = 5;
        game.Wait(1.1);

        Assert.Contains(game.Host.LogLines, line => line.Contains("Exception"));
        // The damaged text is kept unchanged under its own key, while the normal key already holds
        // a new, readable save.
        Assert.Equal(damaged, App.Preferences.Get(EncryptCode.EncodeString(LocalSave.DamagedKey)));
        Assert.Equal(5, LocalSave.Load().User.Coin);
    });

    [Fact]
    public void AFailedStartSaysWhyAndOffersToQuit() => FreshGame.Play(game =>
    {
        // The failure is expected here, so the handler ignores it.
        game.OnFailure = _ => { };
        Tables.Replace(MetaAsset.Boss, "@id,ml_content,firstSkillTime,skillCoolDown\n911,1,2,soon");

        game.Await(AppMain.Instance.Startup);

        Assert.Contains("Table \"boss\", line 2", ScreenReader.Describe().Replace("\\", ""));
        game.Tap("\"Quit\"");
        Assert.True(game.Host.QuitRequested);
    });

    /// <summary>
    /// Only a readable MinVersion above the game's own stops the start. An unreadable version, a
    /// newer LatestVersion or a reply that is not JSON lets it go on.
    /// </summary>
    [Theory]
    [InlineData("""{"MinVersion":"999.0"}""", false)]
    [InlineData("""{"MinVersion":"0.9"}""", true)]
    [InlineData("""{"MinVersion":"soon"}""", true)]
    [InlineData("""{"LatestVersion":"999.0"}""", true)]
    [InlineData("<html>", true)]
    public async Task OnlyAHigherMinimumVersionStopsTheStart(string document, bool goesOn)
    {
        using var host = new TcpListener(IPAddress.Loopback, 0);
        host.Start();
        // Answering happens on another task because Play occupies this thread until the game has
        // ended.
        var request = Task.Run(() => AnswerOnce(host, document));

        // Scheduling the reminders is the last step of the chain.
        FreshGame.Play(new GameOptions { ServerUrl = $"http://{host.LocalEndpoint}" }, game =>
        {
            game.Await(AppMain.Instance.Startup);
            Assert.Equal(goesOn, new LocalNotificationCenter().Scheduled.Count > 0);
        });

        Assert.Matches(@"^GET /velmora/config\.json\?v=\d{10} ", await request);
    }

    [Fact]
    public void AVersionHostThatNeverAnswersCountsAsPassed()
    {
        // The socket listens but nobody accepts, so the client can connect and then waits until
        // its own timeout.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();

        FreshGame.Play(new GameOptions { ServerUrl = $"http://{silent.LocalEndpoint}" }, game =>
        {
            game.Await(AppMain.Instance.Startup);

            Assert.Contains(game.Host.LogLines, line => line.Contains("Request timeout"));
            Assert.Equal([1024, 1048], new LocalNotificationCenter().Scheduled.Select(reminder => reminder.Id));
        });
    }

    [Fact]
    public void ARebootForgetsTheLoginButKeepsTheDocument() => FreshGame.Play(game =>
    {
        game.Await(AppMain.Instance.Startup);
        var document = GameDataHelper.Source;
        UserRemoteData.LoginToken = "old";

        var reboot = AppMain.Instance.RebootGame();
        // After 0.9 s the login is already gone but the reboot is still running, so both can be
        // checked in between.
        game.Wait(0.9);

        Assert.Null(UserRemoteData.LoginToken);
        Assert.Same(document, GameDataHelper.Source);
        Assert.False(reboot.IsCompleted);
        game.Await(reboot);
    });

    /// <summary>Serves one HTTP request and returns its first line.</summary>
    private static string AnswerOnce(TcpListener listener, string body)
    {
        using var client = listener.AcceptTcpClient();
        // Stopping after the first client means that a second request would find no listener.
        listener.Stop();
        var reader = new StreamReader(client.GetStream());
        // Reading ends at the blank line after the headers, at the end of the stream, or after 100
        // lines. An empty request leaves no first line to return and throws.
        string[] head = [.. Enumerable.Repeat(reader, 100).Select(lines => lines.ReadLine() ?? "").TakeWhile(line => line != "")];
        // The length counts characters, which equals the bytes only while the body is plain ASCII,
        // as it is in these tests.
        client.GetStream().Write(StringTools.StringToBytes($"HTTP/1.0 200 OK\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
        return head[0];
    }
}
