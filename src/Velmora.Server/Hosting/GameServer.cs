using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;
using Velmora.Server.Api;
using Velmora.Server.Bounds;
using Velmora.Server.Connections;
using Velmora.Server.Logging;
using Velmora.Server.Storage;

namespace Velmora.Server.Hosting;

/// <summary>A running game server. It prints nothing and leaves the signals of the process to its owner.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(1.5);

    // Kestrel reads ahead of the server up to this much on each connection, even while its body waits for a share, so
    // it is what a thousand waiting connections cost. A request's head must fit in it too; a game's are a few hundred bytes.
    private const int ReadAheadBytes = 8 << 10;

    // The least window, and the least bound of a frame, that HTTP/2 allows.
    private const int Http2LeastWindow = 65_535;
    private const int Http2LeastFrame = 16 << 10;

    // The table of header fields that HTTP/2 starts a connection with, and that a client may not make larger.
    private const int HpackTableBytes = 4096;

    private const int AcceptQueue = 4096;
    private const int ReplyBufferBytes = 16 << 10;

    private static readonly TimeSpan HeadWait = TimeSpan.FromSeconds(10);

    private readonly WebApplication app;
    private readonly Router router;
    private bool stopped;

    private GameServer(WebApplication app)
    {
        this.app = app;
        router = app.Services.GetRequiredService<Router>();
        Url = app.Urls.First();
    }

    /// <summary>The first address listened on, with its real port and no trailing slash.</summary>
    public string Url { get; }

    /// <summary>What the start did about a damaged database, for the log; null when it found none.</summary>
    public string? Repair { get; private set; }

    /// <summary>Why the last call failed in storage, worded for the player; null once a call has gone through since.</summary>
    public string? Fault => router.Fault;

    /// <summary>
    /// Opens or creates the database in the folder and starts listening; port 0 takes a free port. It serves one
    /// machine's game or a test, and so it does not limit the calls of a client address.
    /// </summary>
    public static Task<GameServer> StartAsync(string dataDirectory, string urls = "http://127.0.0.1:0") =>
        StartAsync(new ServerOptions(dataDirectory, urls));

    /// <summary>
    /// Starts the server that a game runs for itself, whose database only mirrors that game's local save. So a damaged
    /// database is set aside beside itself and an empty one takes its place, which the game's next push fills again.
    /// Its warnings and errors go to the given log.
    /// </summary>
    public static async Task<GameServer> StartOwnAsync(string dataDirectory, Action<string>? log = null)
    {
        var options = new ServerOptions(dataDirectory, "http://127.0.0.1:0")
        {
            Logging = logging => logging.AddProvider(new LineLogger(log ?? (_ => { }))),
        };
        try
        {
            return await StartAsync(options);
        }
        catch (DamagedDatabaseException damage)
        {
            var aside = SetAside(damage);
            var server = await StartAsync(options);
            server.Repair = $"{damage.Problem} The game set it aside as {aside} and started its server with an empty one,"
                + " which the game's next push fills again.";
            return server;
        }
    }

    /// <summary>A damaged file that cannot be moved refuses the start, saying both what is wrong with it and why it stays.</summary>
    private static string SetAside(DamagedDatabaseException damage)
    {
        try
        {
            return Database.SetAside(damage.Path);
        }
        catch (DatabaseFileException stuck)
        {
            throw new DatabaseFileException(stuck.Path, $"{damage.Problem} {stuck.Message}", stuck);
        }
    }

    // Starting and stopping run on the pool, so a caller with a single-threaded context may block on either.
    internal static Task<GameServer> StartAsync(ServerOptions options) =>
        Task.Run(async () =>
        {
            var app = Build(options);
            try
            {
                if (options.LimitsAddresses)
                {
                    // Before a call counts as running, so that a connection whose call waits its pace goes first.
                    app.Use(app.Services.GetRequiredService<CallPace>().CallAsync);
                    app.Use(app.Services.GetRequiredService<OpenConnections>().CallAsync);
                }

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

    private static WebApplication Build(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        // The sockets read ahead by a bound of their own, below Kestrel's, which holds only for https.
        // The queue of connections not yet taken is as long as the system lets it be, so that a flood of them fills it
        // less soon and a player's connection waits in it rather than being dropped.
        builder.WebHost.UseSockets(sockets => (sockets.MaxReadBufferSize, sockets.Backlog) = (ReadAheadBytes, AcceptQueue));
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().UseUrls(options.Urls).ConfigureKestrel(kestrel =>
        {
            kestrel.Configure(options.Settings.GetSection("Kestrel"));
            kestrel.AddServerHeader = false;
            // Kestrel counts a chunked body against its bound as it reads ahead, and so refused one of exactly the
            // largest size; the form checks the bound itself, to the byte.
            kestrel.Limits.MaxRequestBodySize = Form.MaxBodyBytes + ReadAheadBytes;
            kestrel.Limits.MaxRequestBufferSize = ReadAheadBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = ReadAheadBytes;
            kestrel.Limits.MaxRequestLineSize = ReadAheadBytes;
            // A game sends its few hundred bytes of head at once; a connection that trickles one holds a file for nothing.
            kestrel.Limits.RequestHeadersTimeout = HeadWait;
            // What a reply may hold in the connection's buffers before its writer waits for the client to read: a
            // thousand slow readers of a large reply hold this much each, and no more.
            kestrel.Limits.MaxResponseBufferSize = ReplyBufferBytes;
            LimitHttp2(kestrel.Limits.Http2);
            if (options.LimitsAddresses)
            {
                kestrel.ConfigureEndpointDefaults(endpoint => endpoint
                    .Use(next =>
                    {
                        var openConnections = endpoint.ApplicationServices.GetRequiredService<OpenConnections>();
                        return connection => openConnections.ServeAsync(connection, next);
                    })
                    .Use(next =>
                    {
                        var pace = endpoint.ApplicationServices.GetRequiredService<CallPace>();
                        return connection => pace.ServeAsync(connection, next);
                    }));
            }
        });
        if (options.LimitsAddresses)
        {
            // Kestrel binds with the last transport given, and so with this one rather than its own sockets.
            builder.Services.AddSingleton<IConnectionListenerFactory>(services => new AcceptGate(
                services.GetRequiredService<IOptions<SocketTransportOptions>>().Value,
                services.GetRequiredService<IMemoryPoolFactory<byte>>(),
                services.GetRequiredService<ILoggerFactory>(),
                services.GetRequiredService<OpenConnections>()));
        }

        builder.Services
            .Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace)
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddSingleton(options.Clock)
            .AddSingleton(_ => new Database(options.DataDirectory))
            .AddSingleton(_ => new CallMemory(options.Limits, options.LimitsAddresses, options.Clock))
            .AddSingleton<Refusals>()
            .AddSingleton<StorageFailures>()
            .AddSingleton(services => new OpenConnections(
                options.Limits.ConnectionBound(FileLimit.Read()), options.Limits.ConnectionsPerAddress, services.GetRequiredService<Refusals>()))
            .AddSingleton(services => new CallQuotas(options.Limits, services.GetRequiredService<TimeProvider>(), options.LimitsAddresses))
            .AddSingleton(services => new CallPace(options.Limits, services.GetRequiredService<TimeProvider>()))
            .AddSingleton<Router>();
        if (options.LimitsAddresses)
        {
            builder.Services.AddHostedService(services => new MemoryTrim(services.GetRequiredService<TimeProvider>()));
        }

        options.Logging(builder.Logging);
        BoundedLog.Wrap(builder.Services);
        return builder.Build();
    }

    /// <summary>
    /// One stream at a time makes an HTTP/2 connection what an HTTP/1.1 one is to every bound of the server's, which
    /// count a connection as one call in flight: so many streams a connection, so many calls that no bound saw. A
    /// game makes one call at a time. What a client may make the server hold for a stream is as small as HTTP/2 lets
    /// it be; a body beyond its window waits for the server to read it, as an HTTP/1.1 one waits beyond the read-ahead.
    /// </summary>
    private static void LimitHttp2(Http2Limits limits)
    {
        limits.MaxStreamsPerConnection = 1;
        limits.InitialStreamWindowSize = Http2LeastWindow;
        limits.InitialConnectionWindowSize = Http2LeastWindow;
        limits.MaxFrameSize = Http2LeastFrame;
        limits.HeaderTableSize = HpackTableBytes;
        limits.MaxRequestHeaderFieldSize = ReadAheadBytes;
    }

    private async Task StopAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
