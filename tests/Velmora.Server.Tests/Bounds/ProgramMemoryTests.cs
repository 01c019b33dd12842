using System.Text;
using System.Text.Json.Nodes;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Bounds;

/// <summary>What the program holds in memory for many clients at once, each from an address of its own.</summary>
[Collection(nameof(LargeBodyTests))]
public sealed class ProgramMemoryTests : ServerTest
{
    private const int Clients = 200;
    private const int BodyBytes = 1 << 20;

    /// <summary>
    /// A budget of a few bodies keeps the rest waiting with their bytes unread; what the sockets read ahead of the
    /// server for each of them is bounded, so that the memory does not grow by a megabyte for every client.
    /// </summary>
    [Fact]
    public async Task BodiesWaitingForTheirTurnCostTheProgramLittleMemoryEach()
    {
        await StopAsync();
        var settings = Path.Combine(DataDirectory, "settings.json");
        await File.WriteAllTextAsync(settings, """{ "Limits": { "BodyBytesInFlight": 8388608, "BodyWait": "00:01:00" } }""");
        using var program = ServerProgram.Start("--data-dir", DataDirectory, "--urls", "http://127.0.0.1:0", "--settings", settings);
        try
        {
            var url = (await program.StandardOutput.ReadLineAsync())!.Replace("Listening on ", "", StringComparison.Ordinal);
            var tokens = await Task.WhenAll(Enumerable.Range(0, Clients).Select(number => TokenAsync(url, Address(number))));
            var baseline = ServerProgram.PeakMegabytes(program);

            var body = Encoding.ASCII.GetBytes("data=" + new string('A', BodyBytes - 5));
            var connections = await Task.WhenAll(Enumerable.Range(0, Clients).Select(async number =>
            {
                var connection = await RawConnection.OpenAsync(url, Address(number));
                await connection.SendHeadAsync(
                    "POST", SavePath, tokens[number], "Content-Type: application/x-www-form-urlencoded", $"Content-Length: {body.Length}");
                _ = connection.SendAsync(body);
                return connection;
            }));
            await Task.Delay(TimeSpan.FromSeconds(2));

            // Half a megabyte a client at most, where a megabyte each was read ahead before.
            Assert.InRange(ServerProgram.PeakMegabytes(program) - baseline, 0, Clients / 2);
            connections.ToList().ForEach(connection => connection.Dispose());
        }
        finally
        {
            program.Kill();
            await program.WaitForExitAsync();
        }
    }

    private static string Address(int number) => $"127.0.{1 + (number / 250)}.{2 + (number % 250)}";

    private static async Task<string> TokenAsync(string url, string address)
    {
        using var client = FromAddress(address);
        var account = (string)JsonNode.Parse(await client.GetStringAsync(url + "/User/uid"))!["data"]!["uid"]!;
        using var login = await client.PostAsync(url + LoginPath, Fields(("account", account)));
        return (string)JsonNode.Parse(await login.Content.ReadAsStringAsync())!["data"]!["token"]!;
    }
}
