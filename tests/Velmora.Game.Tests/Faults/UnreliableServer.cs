using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Velmora.Server;

namespace Velmora.Tests.Faults;

/// <summary>The real server, on an address that it can leave to a bad one and take back.</summary>
internal sealed class UnreliableServer : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private IAsyncDisposable? running;

    public UnreliableServer() => Recover();

    public string Url { get; private set; } = "http://127.0.0.1:0";

    public void Recover() => Replace(async () =>
    {
        var server = await GameServer.StartAsync(folder.Path, Url);
        Url = server.Url;
        return server;
    });

    /// <summary>"down", "silent", "HTTP 500", or else the text with which every request is answered.</summary>
    public void Fail(string how) => Replace(async () =>
    {
        if (how == "down")
        {
            return null;
        }

        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls(Url);
        var app = builder.Build();
        app.Run(context => how switch
        {
            "silent" => Task.Delay(Timeout.Infinite, context.RequestAborted),
            "HTTP 500" => Task.FromResult(context.Response.StatusCode = 500),
            _ => context.Response.WriteAsync(how),
        });
        await app.StartAsync();
        return app;
    });

    public void Dispose()
    {
        Fail("down");
        folder.Dispose();
    }

    private void Replace(Func<Task<IAsyncDisposable?>> start) => Task.Run(async () =>
    {
        await (running?.DisposeAsync() ?? default);
        running = await start();
    }).Wait();
}
