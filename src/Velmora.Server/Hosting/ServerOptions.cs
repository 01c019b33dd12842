using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Velmora.Server.Bounds;

namespace Velmora.Server.Hosting;

/// <summary>How a server is started.</summary>
internal sealed record ServerOptions(string DataDirectory, string Urls)
{
    /// <summary>Kestrel's own settings, under "Kestrel": the certificate for https, or the endpoints.</summary>
    public IConfiguration Settings { get; init; } = new ConfigurationBuilder().Build();

    public LimitSettings Limits { get; init; } = new();

    /// <summary>
    /// Whether the limits per client address apply. They do not for the server of a game on its own machine, nor for
    /// a test's, whose clients all come from one address.
    /// </summary>
    public bool LimitsAddresses { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Action<ILoggingBuilder> Logging { get; init; } = _ => { };
}
