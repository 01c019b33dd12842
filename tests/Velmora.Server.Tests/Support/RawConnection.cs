using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Velmora.Server.Tests.Support;

/// <summary>A connection that writes what the test gives it, as it gives it, and reads only as much as it is asked.</summary>
internal sealed class RawConnection : IDisposable
{
    private readonly TcpClient client;
    private readonly NetworkStream stream;

    private RawConnection(TcpClient client)
    {
        this.client = client;
        stream = client.GetStream();
    }

    /// <summary>Connects from the given loopback address; a small receive buffer stands for a client that reads slowly.</summary>
    public static async Task<RawConnection> OpenAsync(string url, string from = "127.0.0.1", int? receiveBuffer = null)
    {
        var server = new Uri(url);
        var client = new TcpClient(new IPEndPoint(IPAddress.Parse(from), 0));
        if (receiveBuffer is { } size)
        {
            client.ReceiveBufferSize = size;
        }

        await client.ConnectAsync(server.Host, server.Port);
        return new RawConnection(client);
    }

    /// <summary>The head of a request; a body follows by <see cref="SendAsync(byte[])"/>.</summary>
    public Task SendHeadAsync(string method, string path, string? token, params string[] headers)
    {
        var lines = new[] { $"{method} {path} HTTP/1.1", "Host: velmora" }
            .Concat(token is null ? [] : [$"token: {token}"])
            .Concat(headers);
        return SendAsync(Encoding.ASCII.GetBytes(string.Join("\r\n", lines) + "\r\n\r\n"));
    }

    public async Task SendAsync(byte[] bytes)
    {
        await stream.WriteAsync(bytes);
        await stream.FlushAsync();
    }

    /// <summary>What the server answered, up to the first "}" after the head or until it closed the connection.</summary>
    public async Task<string> ReadAnswerAsync()
    {
        var answer = new StringBuilder();
        var buffer = new byte[1024];
        while (!answer.ToString().Contains('}', StringComparison.Ordinal) && await stream.ReadAsync(buffer) is > 0 and var read)
        {
            answer.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        return answer.ToString();
    }

    /// <summary>The envelope's error code, read a byte at a time so that no more of the answer is taken.</summary>
    public async Task<int> ReadErrorAsync()
    {
        var answer = new StringBuilder();
        var buffer = new byte[1];
        while (Regex.Match(answer.ToString(), "\"error\":([0-9])") is { Success: false } && await stream.ReadAsync(buffer) > 0)
        {
            answer.Append((char)buffer[0]);
        }

        return Regex.Match(answer.ToString(), "\"error\":([0-9])") is { Success: true } found ? found.Groups[1].Value[0] - '0' : -1;
    }

    public void Dispose() => client.Dispose();
}
