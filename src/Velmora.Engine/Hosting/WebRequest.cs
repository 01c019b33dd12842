using System.Net;
using System.Text;

namespace Velmora.Engine;

/// <summary>One HTTP request, sent at once and polled from the main thread.</summary>
public sealed class WebRequest : IDisposable
{
    private const int MaxReplyBytes = 16 << 20;

    private static readonly HttpClient Remote = CreateClient(useProxy: true);
    private static readonly HttpClient Loopback = CreateClient(useProxy: false);

    private readonly CancellationTokenSource cancellation = new(Timeout);

    private WebRequest(HttpMethod method, string url, IEnumerable<KeyValuePair<string, string>>? headers, HttpContent? body)
    {
        KeyValuePair<string, string>[] copied = [.. headers ?? []];
        RunAsync(method, url, copied, body).Forget();
    }

    public static TimeSpan Timeout { get; } = TimeSpan.FromSeconds(10);

    public bool IsDone { get; private set; }

    /// <summary>Set for a network failure, a time-out or a status of 400 and above.</summary>
    public string? Error { get; private set; }

    public byte[]? Body { get; private set; }

    /// <summary>The reply's HTTP status; 0 when none came.</summary>
    public int Status { get; private set; }

    /// <summary>
    /// How long the reply asks the client to wait before it asks again, as the server's clock counts it; null when it
    /// names no wait or names it in a form that cannot be read.
    /// </summary>
    public TimeSpan? RetryAfter { get; private set; }

    public static WebRequest Get(string url, IEnumerable<KeyValuePair<string, string>>? headers = null) =>
        new(HttpMethod.Get, url, headers, null);

    public static WebRequest PostForm(
        string url, IEnumerable<KeyValuePair<string, string>>? headers, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(HttpMethod.Post, url, headers, new FormUrlEncodedContent(fields));

    public static WebRequest PostText(string url, string text) =>
        new(HttpMethod.Post, url, null, new StringContent(text, Encoding.UTF8));

    /// <summary>Aborts the request if it is still running.</summary>
    public void Dispose() => cancellation.Cancel();

    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { MaxResponseContentBufferSize = MaxReplyBytes };

    /// <summary>A date is measured from the reply's own date where it has one, so that the two clocks need not agree.</summary>
    private static TimeSpan? WaitAsked(HttpResponseMessage reply) => reply.Headers.RetryAfter switch
    {
        { Delta: { } delay } => delay,
        { Date: { } date } => date - (reply.Headers.Date ?? DateTimeOffset.UtcNow),
        _ => null,
    };

    private async Task RunAsync(HttpMethod method, string url, KeyValuePair<string, string>[] headers, HttpContent? body)
    {
        (Body, Error) = await Background.RunAsync(() => SendAsync(method, url, headers, body));
        IsDone = true;
    }

    private async Task<(byte[]?, string?)> SendAsync(
        HttpMethod method, string url, KeyValuePair<string, string>[] headers, HttpContent? body)
    {
        try
        {
            var address = new Uri(url);
            using var request = new HttpRequestMessage(method, address) { Content = body };
            foreach (var (name, value) in headers)
            {
                request.Headers.Add(name, value);
            }

            using var reply = await (address.IsLoopback ? Loopback : Remote).SendAsync(request, cancellation.Token);
            (Status, RetryAfter) = ((int)reply.StatusCode, WaitAsked(reply));
            return reply.StatusCode >= HttpStatusCode.BadRequest
                ? (null, $"HTTP {(int)reply.StatusCode}")
                : (await reply.Content.ReadAsByteArrayAsync(cancellation.Token), null);
        }
        catch (OperationCanceledException)
        {
            return (null, "Request timeout");
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or NotSupportedException)
        {
            return (null, failure.Message);
        }
        catch (FormatException)
        {
            // The failure's own text would quote the header, which may be a token.
            return (null, "Malformed address or header");
        }
    }
}
