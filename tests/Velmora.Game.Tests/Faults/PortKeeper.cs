using System.Net;
using System.Net.Sockets;

namespace Velmora.Tests.Faults;

/// <summary>
/// Listens on one port for as long as it lives and passes each connection on to the server behind it. With none
/// behind it, it drops them; the port stays its own, so that no other test's server takes it in the meantime.
/// </summary>
internal sealed class PortKeeper : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly Task accepting;

    public PortKeeper()
    {
        listener.Start();
        accepting = AcceptAll();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>The address of the server that takes the connections from now on; null drops them.</summary>
    public Uri? Behind { get; set; }

    public void Dispose()
    {
        closing.Cancel();
        listener.Stop();
        accepting.Wait();
        closing.Dispose();
    }

    private async Task AcceptAll()
    {
        while (!closing.IsCancellationRequested)
        {
            try
            {
                _ = Pass(await listener.AcceptTcpClientAsync(closing.Token));
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException)
            {
                return;
            }
        }
    }

    private async Task Pass(TcpClient caller)
    {
        using (caller)
        {
            if (Behind is not { } server)
            {
                return;
            }

            try
            {
                using var callee = new TcpClient();
                await callee.ConnectAsync(server.Host, server.Port, closing.Token);
                using var link = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
                var (from, to) = (caller.GetStream(), callee.GetStream());

                // Either side's end ends the connection, as when the server behind it is stopped.
                await Task.WhenAny(from.CopyToAsync(to, link.Token), to.CopyToAsync(from, link.Token));
                await link.CancelAsync();
            }
            catch (Exception exception) when (
                exception is OperationCanceledException or ObjectDisposedException or SocketException or IOException)
            {
                // The caller sees the connection end, as it would with a server that stopped.
            }
        }
    }
}
