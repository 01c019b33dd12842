using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Velmora.Server.Hosting;

namespace Velmora.Tests.Faults;

/// <summary>The real server, on an address that it can leave to a bad one and take back.</summary>
internal sealed class UnreliableServer : IDisposable
{
    private const string AnyPort = "http://127.0.0.1:0";

    private readonly TemporaryFolder folder = new();
    private readonly PortKeeper port = new();
    private IAsyncDisposable? running;

    public UnreliableServer() => Recover();

    /// <summary>The same whatever stands behind it, and never another's while the server is down.</summary>
    public string Url => port.Url;

    public void Recover() => Replace(async () =>
    {
        var server = await GameServer.StartAsync(folder.Path, AnyPort);
        return (server, server.Url);
    });

    /// <summary>"down", "silent", "HTTP 500", or else the text with which every request is answered.</summary>
    public void Fail(string how) => Replace(async () =>
    {
        if (how == "down")
        {
            return (null, null);
        }

        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls(AnyPort);
        var app = builder.Build();
        app.Run(context => how switch
        {
            "silent" => Task.Delay(Timeout.Infinite, context.RequestAborted),
            "HTTP 500" => Task.FromResult(context.Response.StatusCode = 500),
            _ => context.Response.WriteAsync(how),
        });
        await app.StartAsync();
        return (app, app.Urls.First());
    });

    public void Dispose()
    {
        Fail("down");
        port.Dispose();
        folder.Dispose();
    }

    private void Replace(Func<Task<(IAsyncDisposable? Server, string? Url)>> start) => Task.Run(async () =>
    {
        port.Behind = null;
        await (running?.DisposeAsync() ?? default);
        (running, var url) = await start();
        port.Behind = url is null ? null : new Uri(url);
    }).Wait();
}
