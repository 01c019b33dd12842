using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Tools;

/// <summary>Asks for a save through a small receive window and takes its reply a few hundred bytes a second.</summary>
internal static class SlowReader
{
    private const int Window = 4 << 10;
    private const int BytesPerTenth = 60;

    /// <summary>Whether the server began to send the reply (rather than refusing), read until the time is up.</summary>
    public static async Task<bool> ReadAsync(
        string url, IPAddress from, string token, CancellationToken stop, string path = "/Player/data/2001", int bytesPerTenth = BytesPerTenth)
    {
        var server = new Uri(url);
        using var client = new TcpClient(new IPEndPoint(from, 0)) { ReceiveBufferSize = Window };
        var served = false;
        try
        {
            await client.ConnectAsync(server.Host, server.Port, stop);
            var stream = client.GetStream();
            var head = $"GET {path} HTTP/1.1\r\nHost: {server.Authority}\r\ntoken: {token}\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop);
            var seen = new StringBuilder();
            var buffer = new byte[bytesPerTenth];
            while (!stop.IsCancellationRequested && await stream.ReadAsync(buffer, stop) is > 0 and var read)
            {
                if (seen.Length < 1024)
                {
                    seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
                    served = seen.ToString().Contains("\"error\":0", StringComparison.Ordinal);
                }

                await Task.Delay(100, stop);
            }

        }
        catch (Exception error) when (error is OperationCanceledException or IOException or SocketException)
        {
            // The time is up, or the server closed a reader that it found too slow.
        }

        return served;
    }
}
