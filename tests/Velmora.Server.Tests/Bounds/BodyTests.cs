/*
 * Checks when the server reads a request body and how many body bytes it lets in at a time. One
 * test sends a bare head over a raw connection, so an answer can come only from what the head
 * says. The other restarts the server with a small budget and uses SlowBody, whose sending stops
 * half-way until the test releases it, to fix the order in which uploads meet that budget.
 */
using System.Net;
using Velmora.Server.Bounds;
using Velmora.Server.Hosting;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Bounds;

public sealed class BodyTests : ServerTest
{
    private const int BadToken = 2;
    private const int Unavailable = 5;

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("forged")]
    public async Task ABodyIsNotReadBeforeItsTokenIsKnown(string? token)
    {
        // Only the head of the request is sent: a server that read the body before the token would never answer.
        var answer = await AnswerToHeadAsync(SavePath, token, bodyLength: 3 << 20).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Contains($"{{\"error\":{BadToken},\"data\":null}}", answer, StringComparison.Ordinal);
        // With a known token and a body that does arrive, the same path saves, so the refusal
        // above is owed to the token alone.
        Assert.Equal("success", (string?)await DataAsync(SavePath, await NewPlayerAsync(), new SlowBody(1 << 10)));
    }

    [Fact]
    public async Task BodiesBeyondTheBoundWaitTheirTurnAndAreRefusedWhenItIsTooLong()
    {
        // The limits are given when a server starts, so the running one is replaced before any
        // player is made.
        await StopAsync();
        await StartAsync(folder => GameServer.StartAsync(new ServerOptions(folder, "http://127.0.0.1:0")
        {
            Limits = new LimitSettings { BodyBytesInFlight = 1 << 20, BodyWait = TimeSpan.FromSeconds(2) },
        }));
        var (first, second) = (await NewPlayerAsync(), await NewPlayerAsync());
        // Two bodies of 700 KiB exceed the 1024 KiB budget, while one fits. Only 100 KiB of this
        // one are sent before the hold, and 100 + 700 would fit, so the refusal expected below
        // rests on more than the bytes sent.
        var held = new SlowBody(700 << 10, holdAfter: 100 << 10);
        var holding = SendAsync(SavePath, first, held);
        // Without this wait the second upload could reach the budget first.
        await held.Holding;

        var refusing = SendAsync(SavePath, second, new SlowBody(700 << 10));

        // A call without a body does not queue behind one that waits.
        Assert.Equal("", await PullAsync(second).WaitAsync(TimeSpan.FromSeconds(1)));
        var waited = await refusing;
        // Started only after the refusal, so it has a wait of its own, which the release on the
        // next line cuts short.
        var waiting = SendAsync(SavePath, second, new SlowBody(700 << 10));
        held.Release();

        Assert.Equal(Unavailable, (int)waited["error"]!);
        Assert.Equal("success", (string?)(await holding)["data"]);
        Assert.Equal("success", (string?)(await waiting)["data"]);
        // The 716800 bytes sent include the 5 of "data=", so the save read back has 716795
        // characters.
        Assert.Equal(700 << 10, (await PullAsync(second))!.Length + "data=".Length);
    }

    /// <summary>Sends the head of a form post that announces a body, and reads the answer while the body is not sent.</summary>
    private async Task<string> AnswerToHeadAsync(string path, string? token, int bodyLength)
    {
        using var connection = await RawConnection.OpenAsync(Url);
        await connection.SendHeadAsync(
            "POST", path, token, "Content-Type: application/x-www-form-urlencoded", $"Content-Length: {bodyLength}");
        return await connection.ReadAnswerAsync();
    }

    /// <summary>The form "data=AAA..." of the given length, which counts what it sent and can stop half-way.</summary>
    private sealed class SlowBody : HttpContent
    {
        private readonly int length;
        private readonly int holdAfter;
        /// <summary>
        /// Continuations run asynchronously so that completing the task does not run the test's
        /// next steps inside the sending of the body.
        /// </summary>
        private readonly TaskCompletionSource holding = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public SlowBody(int length, int holdAfter = int.MaxValue)
        {
            (this.length, this.holdAfter) = (length, holdAfter);
            Headers.ContentType = new("application/x-www-form-urlencoded");
        }

        public int Sent { get; private set; }

        /// <summary>
        /// Completes only when holdAfter is less than length; with the default the body goes out in
        /// one write and this task stays pending.
        /// </summary>
        public Task Holding => holding.Task;

        public void Release() => released.TrySetResult();

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            var text = new byte[length];
            Array.Fill(text, (byte)'A');
            "data="u8.CopyTo(text);
            var first = Math.Min(holdAfter, length);
            await stream.WriteAsync(text.AsMemory(0, first));
            Sent = first;
            if (first < length)
            {
                // Flushed before the signal, so that the first part is not left in a client buffer
                // when the test goes on.
                await stream.FlushAsync();
                holding.TrySetResult();
                await released.Task;
                await stream.WriteAsync(text.AsMemory(first));
                Sent = length;
            }
        }

        /// <summary>
        /// A known length makes the client announce it in Content-Length, so the server learns the
        /// full size while the rest is held back.
        /// </summary>
        protected override bool TryComputeLength(out long size)
        {
            size = length;
            return true;
        }
    }
}
