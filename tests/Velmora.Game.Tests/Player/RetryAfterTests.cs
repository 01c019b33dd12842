/*
 * Runs login, push and download against a local RefusingServer and steps the bench's clock to see
 * when a refused call may go again. A hold belongs to one method and address, and while it lasts
 * the call fails without reaching the server, which the server's request count proves.
 */
namespace Velmora.Tests.Player;

/// <summary>A call that the server turns away as one of too many is not sent again before the time that it asked.</summary>
public sealed class RetryAfterTests
{
    /// <summary>
    /// Only 429 holds a call. Waits lie between 2 and 1800 seconds, and a date is measured from the
    /// reply's own Date header, so 00:02:00 gives 120. A missing, unreadable or oversized number of
    /// seconds gives 30.
    /// </summary>
    [Theory]
    [InlineData(429, "600", 600.0)]
    [InlineData(429, "0", 2.0)]
    [InlineData(429, "Tue, 01 Jan 2030 00:02:00 GMT", 120.0)]
    [InlineData(429, "Sun, 01 Jan 2130 00:00:00 GMT", 1800.0)]
    [InlineData(429, "99999999999", 30.0)]
    [InlineData(429, "soon", 30.0)]
    [InlineData(429, null, 30.0)]
    [InlineData(503, "600", null)]
    [InlineData(404, "600", null)]
    public void TheWaitAskedForIsKeptWithinBounds(int status, string? retryAfter, double? heldSeconds)
    {
        using var server = new RefusingServer(status, retryAfter);
        Bench.Run(server.Url, bench =>
        {
            var http = HttpRequestManager.Instance;
            var login = BuildSettings.ServerUrl + HttpApi.Login;
            string Login() => bench.Await(UserRemoteData.Login("account"));

            Assert.Equal("", Login());
            Assert.Equal(heldSeconds, http.HeldFor("POST", login)?.TotalSeconds is { } left ? Math.Round(left) : null);
            Assert.Null(http.HeldFor("GET", login));

            // Held: a second login fails at once and reaches nobody; once the time is up it goes.
            bench.Host.Step(Math.Max(0, (heldSeconds ?? 0) - 1));
            Assert.Equal("", Login());
            // Without a hold the second login reaches the server too.
            Assert.Equal(heldSeconds is null ? 2 : 1, server.Requests);
            // For 600 the clock stood at 599 and now passes to 601.
            bench.Host.Step(2);
            Assert.Equal("", Login());
            Assert.Equal(heldSeconds is null ? 3 : 2, server.Requests);
        });
    }

    [Fact]
    public void ARefusedPushWaitsAsAskedWhileTheDownloadOfTheSameAddressGoes()
    {
        using var server = new RefusingServer(429, "60");
        Bench.Run(server.Url, bench =>
        {
            Assert.False(bench.Await(UserRemoteData.PushPlayerData("token", "data")));
            bench.Host.Step(58);
            Assert.False(UserRemoteData.CanPush);
            Assert.Null(bench.Await(UserRemoteData.GetPlayerData("token")));
            // The push and the download each arrived once; the download's own refusal must not
            // lengthen the push's wait, which ends by second 61.
            Assert.Equal(2, server.Requests);
            bench.Host.Step(3);
            Assert.True(UserRemoteData.CanPush);
        });
    }
}
