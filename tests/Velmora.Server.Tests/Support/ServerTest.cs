using Microsoft.Extensions.Logging;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Velmora.Server.Bounds;
using Velmora.Server.Hosting;
using Velmora.Server.Logging;

namespace Velmora.Server.Tests.Support;

/// <summary>Gives each test a real server over a fresh data folder, and the calls of a client.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string LoginPath = "/User/login/2001";
    protected const string BindPath = "/User/switch/2001";
    protected const string SavePath = "/Player/data/2001";
    protected const string PvpPath = "/Player/rank/2001/pvp";
    protected const string CoopPath = "/Player/rank/2001/coop";

    private GameServer? server;

    protected string DataDirectory { get; } = Directory.CreateTempSubdirectory("velmora-server-").FullName;

    protected HttpClient Http { get; } =
        new(new SocketsHttpHandler { UseProxy = false, Expect100ContinueTimeout = TimeSpan.FromMinutes(1) });

    protected string Url => server?.Url ?? throw new InvalidOperationException("The server is not running.");

    public virtual async Task InitializeAsync() => server = await GameServer.StartAsync(DataDirectory);

    public virtual async Task DisposeAsync()
    {
        Http.Dispose();
        await StopAsync();
        Directory.Delete(DataDirectory, recursive: true);
    }

    protected static FormUrlEncodedContent Fields(params (string Name, string Value)[] fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));

    protected static void AssertRefused(JsonNode envelope)
    {
        Assert.NotEqual(0, (int)envelope["error"]!);
        Assert.Null(envelope["data"]);
    }

    /// <summary>A client at another loopback address, as another player has.</summary>
    protected static HttpClient FromAddress(IPAddress local) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) => new NetworkStream(await ConnectAsync(local, context.DnsEndPoint, cancel), ownsSocket: true),
    });

    protected static async Task<Socket> ConnectAsync(IPAddress local, EndPoint server, CancellationToken cancel = default)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(local, 0));
        await socket.ConnectAsync(server, cancel);
        return socket;
    }

    /// <summary>A client whose calls come from the given loopback address, as another player's would.</summary>
    protected static HttpClient FromAddress(string local) => FromAddress(IPAddress.Parse(local));

    /// <summary>Starts the server again over the same folder, with the given limits for each client address.</summary>
    protected async Task StartLimitedAsync(LimitSettings limits, Action<string>? log = null)
    {
        await StopAsync();
        await StartAsync(folder => GameServer.StartAsync(new ServerOptions(folder, "http://127.0.0.1:0")
        {
            Limits = limits,
            LimitsAddresses = true,
            Logging = logging => logging.AddProvider(new LineLogger(log ?? (_ => { }))),
        }));
    }

    /// <summary>Starts the server again over the same folder, in the given way.</summary>
    protected async Task<GameServer> StartAsync(Func<string, Task<GameServer>> start) => server = await start(DataDirectory);

    protected async Task StopAsync() => await (server?.DisposeAsync() ?? default);

    /// <summary>Posts the body, or GETs when there is none, and returns the envelope.</summary>
    protected Task<JsonNode> SendAsync(string path, string? token = null, HttpContent? body = null) =>
        CallAsync(Http, path, token, body);

    /// <summary>Posts the body, or GETs when there is none, from the given client, and returns the envelope.</summary>
    /// <summary>A post with the status of its answer and its Retry-After, as a limit answers.</summary>
    protected async Task<(HttpStatusCode Status, TimeSpan? RetryAfter, JsonNode Envelope)> PostAnsweredAsync(
        HttpClient client, string path, string? token, HttpContent body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Url + path) { Content = body };
        if (token is not null)
        {
            request.Headers.Add("token", token);
        }

        using var response = await client.SendAsync(request);
        return (response.StatusCode, response.Headers.RetryAfter?.Delta, JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
    }

    protected async Task<JsonNode> CallAsync(HttpClient client, string path, string? token = null, HttpContent? body = null)
    {
        var method = body is null ? HttpMethod.Get : HttpMethod.Post;
        using var request = new HttpRequestMessage(method, Url + path) { Content = body };
        // Without this, the refusal of a huge body could be lost while the body is still being sent.
        request.Headers.ExpectContinue = body is not null;
        if (token is not null)
        {
            request.Headers.Add("token", token);
        }

        using var response = await client.SendAsync(request);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }

    protected async Task<JsonNode> DataAsync(string path, string? token = null, HttpContent? body = null)
    {
        var envelope = await SendAsync(path, token, body);
        Assert.Equal(0, (int)envelope["error"]!);
        return envelope["data"]!;
    }

    protected async Task<string> NewAccountAsync() => (string)(await DataAsync("/User/uid"))["uid"]!;

    protected async Task<(string Token, string Id)> LoginAsync(string account)
    {
        var data = await DataAsync(LoginPath, body: Fields(("account", account)));
        return ((string)data["token"]!, (string)data["id"]!);
    }

    protected async Task<string> NewPlayerAsync() => (await LoginAsync(await NewAccountAsync())).Token;

    protected async Task<string?> BindAsync(string token, string account) =>
        (string?)await DataAsync(BindPath, token, Fields(("account", account)));

    protected async Task PushAsync(string token, string save) =>
        Assert.Equal("success", (string?)await DataAsync(SavePath, token, Fields(("data", save))));

    protected async Task<string?> PullAsync(string token) =>
        WebUtility.UrlDecode((string?)(await DataAsync(SavePath, token))["player"]);

    protected async Task SubmitAsync(string board, string token, int score, string entry) =>
        Assert.Equal("success", (string?)await DataAsync(board, token, Fields(("score", $"{score}"), ("pld", entry))));

    protected async Task<(int Score, string Entry)[]> BoardAsync(string board, string token) =>
        [.. (await DataAsync(board, token))["rank"]!.AsArray().Select(row => ((int)row!["score"]!, (string)row["pld"]!))];
}
