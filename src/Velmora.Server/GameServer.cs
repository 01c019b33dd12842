using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Velmora.Server.Api;
using Velmora.Server.Storage;

namespace Velmora.Server;

/// <summary>A running game server. It prints nothing and leaves the signals of the process to its owner.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(1.5);

    private readonly WebApplication app;
    private bool stopped;

    private GameServer(WebApplication app)
    {
        this.app = app;
        Url = app.Urls.First();
    }

    /// <summary>The first address listened on, with its real port and no trailing slash.</summary>
    public string Url { get; }

    /// <summary>What the start did about a damaged database, for the log; null when it found none.</summary>
    public string? Repair { get; private set; }

    /// <summary>Opens or creates the database in the folder and starts listening; port 0 takes a free port.</summary>
    public static Task<GameServer> StartAsync(string dataDirectory, string urls = "http://127.0.0.1:0") =>
        StartAsync(dataDirectory, urls, _ => { });

    /// <summary>
    /// Starts the server that a game runs for itself, whose database only mirrors that game's local save. So a damaged
    /// database is set aside beside itself and an empty one takes its place, which the game's next push fills again.
    /// </summary>
    public static async Task<GameServer> StartOwnAsync(string dataDirectory)
    {
        try
        {
            return await StartAsync(dataDirectory);
        }
        catch (DamagedDatabaseException damage)
        {
            var aside = Database.SetAside(damage.Path);
            var server = await StartAsync(dataDirectory);
            server.Repair = $"{damage.Message} It was set aside as {aside}.";
            return server;
        }
    }

    // Starting and stopping run on the pool, so a caller with a single-threaded context may block on either.
    internal static Task<GameServer> StartAsync(string dataDirectory, string urls, Action<ILoggingBuilder> logging) =>
        Task.Run(async () =>
        {
            var app = Build(dataDirectory, urls, logging);
            try
            {
                app.Run(app.Services.GetRequiredService<Router>().HandleAsync);
                await app.StartAsync();
                return new GameServer(app);
            }
            catch
            {
                await app.DisposeAsync();
                throw;
            }
        });

    /// <summary>Lets running requests finish, stops listening and closes the database.</summary>
    public ValueTask DisposeAsync() => Interlocked.Exchange(ref stopped, true) ? default : new(Task.Run(StopAsync));

    private static WebApplication Build(string dataDirectory, string urls, Action<ILoggingBuilder> logging)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Form.MaxBodyBytes;
        });
        builder.Services
            .Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace)
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddSingleton(_ => new Database(dataDirectory))
            .AddSingleton<Router>();
        logging(builder.Logging);
        return builder.Build();
    }

    private async Task StopAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
