using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Velmora.Tools;

/// <summary>One player's calls to the server, from a loopback address of its own, as players each have theirs.</summary>
internal sealed class LoadClient : IDisposable
{
    private readonly HttpClient http;
    private readonly string url;
    private string? token;

    public LoadClient(string url, int number)
        : this(url, Address(number))
    {
    }

    /// <param name="local">The loopback address that its connections come from, which other clients may share.</param>
    /// <param name="version">The HTTP version it speaks, and no other; over https, 2.0 is HTTP/2.</param>
    public LoadClient(string url, IPAddress local, Version? version = null)
    {
        this.url = url;
        http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            // The floods' https server has a certificate made for the run.
            SslOptions = { RemoteCertificateValidationCallback = (_, _, _, _) => true },
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        })
        {
            Timeout = TimeSpan.FromMinutes(2),
            DefaultRequestVersion = version ?? HttpVersion.Version11,
            DefaultVersionPolicy = version is null ? HttpVersionPolicy.RequestVersionOrLower : HttpVersionPolicy.RequestVersionExact,
        };
    }

    /// <summary>The loopback address of the client with this number: 127.0.0.2 and on, 250 to each third byte.</summary>
    public static IPAddress Address(int number) => new([127, 0, (byte)(number / 250), (byte)((number % 250) + 2)]);

    /// <summary>As many players, numbered from zero, each logged in from its own address.</summary>
    public static async Task<List<LoadClient>> LogInAsync(string url, int count)
    {
        var players = Enumerable.Range(0, count).Select(number => new LoadClient(url, number)).ToList();
        await Task.WhenAll(players.Select(player => player.LogInAsync()));
        return players;
    }

    /// <summary>
    /// Whether a new player, at the address of the given number, logs in, uploads and reads back; false also when the
    /// server does not answer at all.
    /// </summary>
    public static async Task<bool> ServesNewPlayerAsync(string url, int number)
    {
        using var player = new LoadClient(url, number);
        try
        {
            await player.LogInAsync();
            return await player.PushAsync("after the flood") && await player.PullAsync() == "after the flood";
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    /// <summary>A form body given as its bytes, as a client that escapes nothing would send it.</summary>
    public static ByteArrayContent RawForm(byte[] body)
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        return content;
    }

    public string? Token
    {
        get => token;
        init => token = value;
    }

    /// <summary>The status of the last answer, and its Retry-After; null before any, or when the connection broke.</summary>
    public (HttpStatusCode? Status, TimeSpan? RetryAfter) LastAnswer { get; private set; }

    public async Task LogInAsync()
    {
        var account = (string)(await CallAsync(HttpMethod.Get, "/User/uid"))["data"]!["uid"]!;
        token = (string)(await CallAsync(HttpMethod.Post, "/User/login/2001", Form(("account", account))))["data"]!["token"]!;
    }

    /// <summary>Whether the server acknowledged the save.</summary>
    public async Task<bool> PushAsync(string save) =>
        (string?)(await CallAsync(HttpMethod.Post, "/Player/data/2001", Form(("data", save))))["data"] == "success";

    public async Task<string> PullAsync() =>
        WebUtility.UrlDecode((string)(await CallAsync(HttpMethod.Get, "/Player/data/2001"))["data"]!["player"]!);

    /// <summary>Whether the server took the score and its entry for the board.</summary>
    public async Task<bool> SubmitAsync(string board, int score, string entry) =>
        (string?)(await CallAsync(HttpMethod.Post, board, Form(("score", $"{score}"), ("pld", entry))))["data"] == "success";

    /// <summary>The entries of the board, best first.</summary>
    public async Task<List<string>> BoardAsync(string board) =>
        [.. (await CallAsync(HttpMethod.Get, board))["data"]!["rank"]!.AsArray().Select(row => (string)row!["pld"]!)];

    /// <summary>The envelope's error code, or -1 when the connection broke first.</summary>
    public async Task<int> PostRawAsync(string path, HttpContent body)
    {
        try
        {
            return (int)(await CallAsync(HttpMethod.Post, path, body))["error"]!;
        }
        catch (HttpRequestException)
        {
            return -1;
        }
    }

    public void Dispose() => http.Dispose();

    private static FormUrlEncodedContent Form(params (string Name, string Value)[] fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));

    private async Task<JsonNode> CallAsync(HttpMethod method, string path, HttpContent? body = null)
    {
        using var request = new HttpRequestMessage(method, url + path) { Content = body };
        if (Token is not null)
        {
            request.Headers.Add("token", Token);
        }

        LastAnswer = (null, null);
        using var response = await http.SendAsync(request);
        LastAnswer = (response.StatusCode, response.Headers.RetryAfter?.Delta);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }
}
