/*
 * Covers how the client copes with bad replies and a bad network: unwrapping the response
 * envelope, the dialog for a lost connection, and the timeout of a request. The first test feeds
 * in a finished result, the second plays the whole game, and the third uses a socket that never
 * replies.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Tests.Player;

public class HttpRequestTests
{
    /// <summary>
    /// A missing error field counts as success. A non-zero error, data of the wrong type or a body
    /// that is no envelope gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"error":0,"data":"success","more":1}""", "success")]
    [InlineData("""{"data":"success"}""", "success")]
    [InlineData("""{"error":3,"data":"success"}""", null)]
    [InlineData("""{"error":0,"data":{}}""", null)]
    [InlineData("<html>", null)]
    [InlineData("null", null)]
    [InlineData("", null)]
    public async Task TheEnvelopeGivesItsDataOnlyOnSuccess(string body, string? data)
    {
        var result = new HttpRequestResult(false, "", Encoding.UTF8.GetBytes(body));
        Assert.Equal(data, await HttpRequestHelper.AwaitGenericResponseData<string>(Task.FromResult(result)));
    }

    [Fact]
    public void ALostNetworkIsReportedOnceAndOnlyAfterTheMenuWasEntered() => FreshGame.Play(game =>
    {
        game.UntilLoaded();
        game.Host.IsNetworkReachable = false;
        HttpRequestManager.Instance.NetworkConnected = false;
        game.Wait(0.1);
        Assert.Empty(Scene.Root.FindAllBelow<CommonDialog>());

        // The host is still unreachable, so the manager discovers the loss afresh. One dialog must
        // come of it, however many frames pass in that second.
        HttpRequestManager.Instance.NetworkConnected = true;
        game.Wait(1);
        Assert.Single(Scene.Root.FindAllBelow<CommonDialog>());
        game.Expect("\"Network interruption. Please login again.\"");
        game.Tap("Ok");
        game.Until(() => UIRoot.root.ShowSplashCover);
    });

    [Fact]
    public void AServerThatNeverAnswersTimesOutAndFreesThePush()
    {
        // The system completes connections to a listening socket, but nothing here reads or
        // answers them, so only the client's own timeout ends the request.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        Bench.Run($"http://{silent.LocalEndpoint}", bench =>
        {
            Assert.False(bench.Await(UserRemoteData.PushPlayerData("token", "data")));
            Assert.Equal(1, bench.CountLogged("HttpRequest Error, SerialId:1, Error:Request timeout"));

            // A push that failed on the way still starts the five-second pause, and 5.1 seconds
            // later the next one is allowed.
            Assert.False(UserRemoteData.CanPush);
            bench.SkipSeconds(5.1);
            Assert.True(UserRemoteData.CanPush);
        });
    }
}
