using System.Net.NetworkInformation;
using Velmora.Server;

namespace Velmora.Desktop;

/// <summary>The server that the game talks to: the one at a given address, or else one started in this process.</summary>
internal sealed class ServerLink(string address, string dataDirectory) : IDisposable
{
    private readonly Task<GameServer>? own = address.Length == 0 ? GameServer.StartOwnAsync(dataDirectory) : null;

    public bool IsReachable => own != null || new Uri(address).IsLoopback || NetworkInterface.GetIsNetworkAvailable();

    public string WaitForAddress()
    {
        try
        {
            if (own?.Result.Repair is { } repair)
            {
                Log.Write(repair);
            }

            return own?.Result.Url ?? address;
        }
        catch (AggregateException failure)
        {
            // The database does not say why a write failed, and a full disk is the likeliest reason.
            var reason = DataFolder.WhyUnwritable(dataDirectory) ?? $"Its server in {dataDirectory} failed: {failure.GetBaseException().Message}";
            throw new StartupException(reason, failure);
        }
    }

    public void Dispose()
    {
        if (own != null && Task.WhenAny(own).Result.IsCompletedSuccessfully)
        {
            own.Result.DisposeAsync().AsTask().Wait();
        }
    }
}
