using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Microsoft.Extensions.Configuration;
using Velmora.Server.Hosting;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Bounds;

/// <summary>A client that asks as fast as it can is slowed to its pace, over HTTP/1.1 and HTTP/2 alike, and no one else is.</summary>
public sealed class PaceTests : ServerTest
{
    private const int Pace = 5;
    private const string Password = "pace";

    public override Task InitializeAsync() => Task.CompletedTask;

    [Fact]
    public async Task UnknownCallsPipelinedFromOneAddressAreAnsweredAtItsPaceWhileAnotherAddressIsAnsweredAtOnce()
    {
        await StartAsync(folder => GameServer.StartAsync(
            new ServerOptions(folder, "http://127.0.0.1:0") { Limits = new() { CallsPerSecond = Pace }, LimitsAddresses = true }));
        var server = new Uri(Url);
        using var stranger = new TcpClient(new IPEndPoint(IPAddress.Loopback, 0));
        await stranger.ConnectAsync(server.Host, server.Port);
        var watch = Stopwatch.StartNew();
        await stranger.GetStream().WriteAsync(Encoding.ASCII.GetBytes(string.Concat(
            Enumerable.Repeat("GET /User/nowhere HTTP/1.1\r\nHost: velmora\r\n\r\n", Pace * 3))));

        using var neighbour = FromAddress("127.0.0.2");
        var other = await TimedAsync(() => CallAsync(neighbour, "/User/uid"));
        var answers = await ReadAnswersAsync(stranger.GetStream(), Pace * 3);

        Assert.True(other < TimeSpan.FromSeconds(1), $"Another address waited {other}.");
        Assert.InRange(watch.Elapsed, TimeSpan.FromSeconds(1.6), TimeSpan.FromSeconds(10));
        Assert.Equal(Pace * 3, answers);
    }

    [Fact]
    public async Task TheFramesOfAnHttp2ConnectionAreCountedAfterTlsAndPacedWhileAnotherAddressIsServedAtOnce()
    {
        using var certificate = new TemporaryCertificate();
        var settings = new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["Kestrel:Certificates:Default:Path"] = certificate.Path,
            ["Kestrel:Certificates:Default:Password"] = Password,
        }).Build();
        await StartAsync(folder => GameServer.StartAsync(new ServerOptions(folder, "https://127.0.0.1:0")
        {
            Settings = settings,
            Limits = new() { Http2FramesPerSecond = Pace },
            LimitsAddresses = true,
        }));
        using var stranger = Http2From("127.0.0.1");
        using var player = Http2From("127.0.0.2");

        var watch = Stopwatch.StartNew();
        // At once, which the connection's one stream at a time takes in turn.
        var calls = await Task.WhenAll(Enumerable.Range(0, Pace * 3).Select(_ => stranger.GetAsync(Url + "/User/uid")));
        var strangers = watch.Elapsed;
        var other = await TimedAsync(() => player.GetAsync(Url + "/User/uid"));

        Assert.All(calls, call => Assert.Equal((HttpStatusCode.OK, HttpVersion.Version20), (call.StatusCode, call.Version)));
        Assert.InRange(strangers, TimeSpan.FromSeconds(1.6), TimeSpan.FromSeconds(10));
        Assert.True(other < TimeSpan.FromSeconds(1), $"Another address waited {other}.");
    }

    /// <summary>
    /// However a client cuts its preface or its frames' heads, its calls are paced as when they come whole, and answered.
    /// Each cut comes from an address of its own, all at once: the preface after each of its bytes, then each call's
    /// head after each of its first eight bytes, then nothing cut.
    /// </summary>
    [Theory]
    [InlineData("https")]
    [InlineData("http")]
    public async Task AnHttp2ClientThatCutsItsBytesAnywhereIsPacedAsOneThatSendsThemWholeAndServed(string scheme)
    {
        using var certificate = new TemporaryCertificate();
        var settings = new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["Kestrel:Certificates:Default:Path"] = certificate.Path,
            ["Kestrel:Certificates:Default:Password"] = Password,
            // Over plain http, a listener that speaks HTTP/2 alone.
            ["Kestrel:EndpointDefaults:Protocols"] = scheme == "http" ? "Http2" : "Http1AndHttp2",
        }).Build();
        await StartAsync(folder => GameServer.StartAsync(new ServerOptions(folder, $"{scheme}://127.0.0.1:0")
        {
            Settings = settings,
            Limits = new() { CallsPerSecond = Pace },
            LimitsAddresses = true,
        }));
        (int Preface, int Head)[] cuts = [.. Enumerable.Range(1, 23).Select(at => (at, 0)), .. Enumerable.Range(1, 8).Select(at => (0, at)), (0, 0)];

        var outcomes = await Task.WhenAll(cuts.Select((cut, number) => CallsCutAsync(IPAddress.Parse($"127.0.3.{number + 1}"), cut.Preface, cut.Head)));

        Assert.All(cuts.Zip(outcomes), outcome =>
        {
            var ((preface, head), (answered, took)) = outcome;
            Assert.True(answered == Pace * 3, $"Cut after {preface} of the preface and {head} of each head: {answered} answered.");
            Assert.True(took > TimeSpan.FromSeconds(1.6), $"Cut after {preface} of the preface and {head} of each head: took {took}.");
        });
    }

    /// <summary>Makes three seconds' worth of calls one after another, cut so; gives those answered and how long they took.</summary>
    private async Task<(int Answered, TimeSpan Took)> CallsCutAsync(IPAddress from, int prefaceCut, int headCut)
    {
        await using var client = await HandFramedClient.OpenAsync(new Uri(Url), from);
        var watch = Stopwatch.StartNew();
        await client.StartAsync(prefaceCut);
        var answered = 0;
        for (var call = 0; call < Pace * 3 && await client.GetNotFoundAsync("/User/nowhere", headCut); call++)
        {
            answered++;
        }

        return (answered, watch.Elapsed);
    }

    private static async Task<TimeSpan> TimedAsync<T>(Func<Task<T>> call)
    {
        var watch = Stopwatch.StartNew();
        await call();
        return watch.Elapsed;
    }

    /// <summary>Reads until so many answers have come, each of which ends its envelope with "}".</summary>
    private static async Task<int> ReadAnswersAsync(NetworkStream stream, int expected)
    {
        var (answers, buffer) = (0, new byte[4096]);
        while (answers < expected && await stream.ReadAsync(buffer) is > 0 and var read)
        {
            answers += buffer.AsSpan(0, read).Count((byte)'}');
        }

        return answers;
    }

    private static HttpClient Http2From(string local) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        SslOptions = { RemoteCertificateValidationCallback = (_, _, _, _) => true },
        ConnectCallback = async (context, cancel) => new NetworkStream(await ConnectAsync(IPAddress.Parse(local), context.DnsEndPoint, cancel), ownsSocket: true),
    })
    {
        DefaultRequestVersion = HttpVersion.Version20,
        DefaultVersionPolicy = HttpVersionPolicy.RequestVersionExact,
    };

    /// <summary>A pfx file of a certificate for loopback, made for the test.</summary>
    private sealed class TemporaryCertificate : IDisposable
    {
        public TemporaryCertificate()
        {
            using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
            var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256);
            using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddHours(1));
            File.WriteAllBytes(Path, certificate.Export(X509ContentType.Pfx, Password));
        }

        public string Path { get; } = System.IO.Path.GetTempFileName();

        public void Dispose() => File.Delete(Path);
    }
}
