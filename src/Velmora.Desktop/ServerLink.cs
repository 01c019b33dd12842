using System.Net.NetworkInformation;
using Velmora.Server.Hosting;
using Velmora.Server.Storage;

namespace Velmora.Desktop;

/// <summary>The server that the game talks to: the one at a given address, or else one started in this process.</summary>
internal sealed class ServerLink(string address, DataFolder folder) : IDisposable
{
    // The server starts before the engine, and so it writes to the folder's log itself.
    private readonly Task<GameServer>? own = address.Length == 0 ? GameServer.StartOwnAsync(folder.Path, folder.Log.Write) : null;

    public bool IsReachable => own != null || new Uri(address).IsLoopback || NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Why the game's own server failed; it logs the failure itself. Null for a server elsewhere.</summary>
    public string? Fault => own is { IsCompletedSuccessfully: true }
        ? $"The game's own server failed. {own.Result.Fault ?? "The log, velmora.log, says why."}"
        : null;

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
            // A database that cannot be used names itself and what to do. Otherwise the database does not say why a
            // write failed, and a full disk is the likeliest reason.
            var reason = failure.GetBaseException() is DatabaseFileException unusable
                ? unusable.Message
                : DataFolder.WhyUnwritable(folder.Path) ?? $"Its server in {folder.Path} failed: {failure.GetBaseException().Message}";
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
