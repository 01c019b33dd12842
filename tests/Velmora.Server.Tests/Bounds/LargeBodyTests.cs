using System.Net.Http.Headers;
using System.Text;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Bounds;

/// <summary>Bodies of the largest size, and what the server holds for them and for the largest replies.</summary>
[Collection(nameof(LargeBodyTests))]
[CollectionDefinition(nameof(LargeBodyTests), DisableParallelization = true)]
public sealed class LargeBodyTests : ServerTest
{
    private const int FieldBytes = 1_048_000;
    private const int TooLarge = 4;

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 1, TooLarge)]
    [InlineData(true, 1, TooLarge)]
    public async Task ABodyOfTheLargestSizeIsTakenAndOneByteMoreIsNotWhetherItsLengthIsAnnouncedOrNot(
        bool chunked, int beyond, int error)
    {
        var token = await NewPlayerAsync();

        var envelope = await SendAsync(SavePath, token, new Body(FourFields((4 << 20) + beyond), chunked));

        Assert.Equal(error, (int)envelope["error"]!);
        Assert.Equal(error == 0 ? FieldBytes : 0, (await PullAsync(token))!.Length);
    }

    /// <summary>
    /// The bytes allocated for one call, with nothing else running: a field the call does not read never becomes
    /// text, and a save is escaped a piece at a time rather than whole.
    /// </summary>
    [Theory]
    [InlineData("four fields of 1 MB, one of them the save", 5)]
    [InlineData("a save of 3.9 MB escaped, read back", 4)]
    public async Task ALargeCallAllocatesLittleMoreThanWhatItKeeps(string call, int megabytes)
    {
        var token = await NewPlayerAsync();
        var post = call.StartsWith("four", StringComparison.Ordinal);
        var body = post ? FourFields(4 * (FieldBytes + 2)) : Encoding.UTF8.GetBytes("data=" + LargeSaves.Euro);
        await DataAsync(SavePath, token, new Body(body));

        var before = GC.GetTotalAllocatedBytes(precise: true);
        if (post)
        {
            await DataAsync(SavePath, token, new Body(body));
        }
        else
        {
            await ReadRawAsync(token);
        }

        var allocated = (GC.GetTotalAllocatedBytes(precise: true) - before) / 1048576.0;
        Assert.InRange(allocated, 0, megabytes);
    }

    /// <summary>"data" and two fields of <see cref="FieldBytes"/> letters each, and a fourth that fills the length.</summary>
    private static byte[] FourFields(int length)
    {
        var fields = new[] { "data", "b", "c" }.Select(name => $"{name}={new string('A', FieldBytes)}&");
        var start = string.Concat(fields) + "d=";
        return Encoding.ASCII.GetBytes(start + new string('A', length - start.Length));
    }

    /// <summary>Reads the reply to the end without making text of it, so that only the server's allocations count.</summary>
    private async Task ReadRawAsync(string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, Url + SavePath);
        request.Headers.Add("token", token);
        using var response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        await using var stream = await response.Content.ReadAsStreamAsync();
        var buffer = new byte[64 << 10];
        while (await stream.ReadAsync(buffer) > 0)
        {
        }
    }

    private sealed class Body : ByteArrayContent
    {
        private readonly bool chunked;

        public Body(byte[] bytes, bool chunked = false)
            : base(bytes)
        {
            this.chunked = chunked;
            Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        }

        protected override bool TryComputeLength(out long length)
        {
            var known = base.TryComputeLength(out length);
            return known && !chunked;
        }
    }
}
