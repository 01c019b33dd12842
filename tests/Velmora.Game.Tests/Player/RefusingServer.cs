using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Tests.Player;

/// <summary>
/// Answers every request with one status and one Retry-After header, as no real server would with odd values, and
/// counts the requests that reached it.
/// </summary>
internal sealed class RefusingServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly string answer;

    // Shared with the copy of this object that a game's load context makes.
    private readonly int[] requests = [0];

    public RefusingServer(int status, string? retryAfter)
    {
        var header = retryAfter is null ? "" : $"Retry-After: {retryAfter}\r\n";
        answer = $"HTTP/1.1 {status} Refused\r\nDate: {ReplyDate}\r\n{header}Content-Length: 11\r\nConnection: close\r\n\r\n{{\"error\":5}}";
        listener.Start();
        Serve().Forget();
    }

    /// <summary>Years from now, so that a wait measured on this machine's clock instead would be years long.</summary>
    public const string ReplyDate = "Tue, 01 Jan 2030 00:00:00 GMT";

    public string Url => $"http://{listener.LocalEndpoint}";

    public int Requests => Volatile.Read(ref requests[0]);

    public void Dispose() => listener.Stop();

    private async Task Serve()
    {
        try
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                var stream = client.GetStream();
                var head = new byte[4096];
                await stream.ReadAtLeastAsync(head, 1, throwOnEndOfStream: false);
                Interlocked.Increment(ref requests[0]);
                await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
            }
        }
        catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException or IOException)
        {
            // Stopped with the test.
        }
    }
}
