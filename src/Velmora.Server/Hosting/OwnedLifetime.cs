using Microsoft.Extensions.Hosting;

namespace Velmora.Server.Hosting;

/// <summary>Replaces the default lifetime, which would take Ctrl+C and SIGTERM from the game that hosts the server.</summary>
internal sealed class OwnedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
