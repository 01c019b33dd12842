/*
 * Tests the server's version document, its refusals to start and its https, partly in the test
 * process and partly by running the server as a program. Each test begins with the base class's
 * server running on DataDirectory. The tests of a conflict leave it there to hold the port or the
 * folder, while the others that need the folder stop it first. A refusal in process is an
 * IOException whose message tells its cause, and one by the program is an exit code of 1 with the
 * reason in its output.
 */
using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;

namespace Velmora.Server.Tests;

public sealed class HostingTests : ServerTest
{
    [Fact]
    public async Task TheVersionDocumentHasNoEnvelopeAndAdmitsThisBuild()
    {
        var document = await SendAsync("/velmora/config.json?v=1700000000");

        // Read from the root of the document, with no "data" around it. The lowest version
        // admitted must not be above the latest, or no build could play.
        var latest = Version.Parse((string)document["LatestVersion"]!);
        Assert.True(Version.Parse((string)document["MinVersion"]!) <= latest);
    }

    [Fact]
    public async Task ATakenPortFailsTheStartAndLeavesTheRunningServerAlone()
    {
        // A separate folder has a lock of its own, so only the taken port can stop this start.
        var otherFolder = Directory.CreateTempSubdirectory("velmora-server-").FullName;
        try
        {
            var refusal = await Assert.ThrowsAsync<IOException>(() => GameServer.StartAsync(otherFolder, Url));
            Assert.DoesNotContain("Another server", refusal.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(otherFolder, recursive: true);
        }

        // Making a player and pushing for it shows that the failed start did not disturb the
        // server that owns the port.
        await PushAsync(await NewPlayerAsync(), "still serving");
    }

    [Fact]
    public async Task ASecondServerOnTheFolderIsRefusedAndTheFirstServesOn()
    {
        var refusal = await Assert.ThrowsAsync<IOException>(() => GameServer.StartAsync(DataDirectory));

        Assert.Contains($"Another server is running on the data folder {DataDirectory}", refusal.Message, StringComparison.Ordinal);
        var token = await NewPlayerAsync();
        await PushAsync(token, "still serving");
        Assert.Equal("still serving", await PullAsync(token));
    }

    [Theory]
    [InlineData("held")]
    [InlineData("foreign")]
    public async Task TheProgramRefusesToStartWithTheReasonAndExitsWithOne(string fault)
    {
        // "held" needs no preparation: the running server already holds the folder that the
        // program is given.
        if (fault == "foreign")
        {
            await StopAsync();
            // Without pooling, the connection lets go of the file at the end of this block, before
            // the program opens it.
            using var connection = new SqliteConnection($"Data Source={Path.Combine(DataDirectory, "server.db")};Pooling=False");
            connection.Open();
            // The file stays a valid database, but its players table is no longer the one that the
            // server makes.
            const string ReplaceTables = """
                DROP TABLE scores; DROP TABLE tokens; DROP TABLE accounts; DROP TABLE players;
                CREATE TABLE players (id INTEGER PRIMARY KEY, name TEXT);
                """;
            using var command = new SqliteCommand(ReplaceTables, connection);
            command.ExecuteNonQuery();
        }

        var (exitCode, said) = await RunProgramAsync("--data-dir", DataDirectory, "--urls", "http://127.0.0.1:0");

        Assert.Equal(1, exitCode);
        Assert.Contains(fault == "held" ? "Another server is running" : "is not this server's", said, StringComparison.Ordinal);
        Assert.Contains(DataDirectory, said, StringComparison.Ordinal);
    }

    [Fact]
    public async Task ItServesHttpsWithTheCertificateThatKestrelsSettingsName()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // Kept until the end of the test, since the client's callback compares the server's
        // certificate with it.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var file = Path.Combine(DataDirectory, "server.pfx");
        await File.WriteAllBytesAsync(file, certificate.Export(X509ContentType.Pfx, "pass phrase"));
        var settings = new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["Kestrel:Certificates:Default:Path"] = file,
            ["Kestrel:Certificates:Default:Password"] = "pass phrase",
        }).Build();
        // The new server uses the same folder, so the old one must release it first.
        await StopAsync();

        var server = await StartAsync(folder => GameServer.StartAsync(new ServerOptions(folder, "https://127.0.0.1:0") { Settings = settings }));

        Assert.StartsWith("https://", server.Url, StringComparison.Ordinal);
        // Normal validation would reject a self-signed certificate. Matching its hash instead also
        // shows that the server uses the file named in the settings.
        using var client = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, shown, _, _) => shown?.GetCertHashString() == certificate.GetCertHashString() },
        });
        // Asks for a new account and then logs in with it, so both a GET and a POST pass over
        // https.
        var account = (string)JsonNode.Parse(await client.GetStringAsync(server.Url + "/User/uid"))!["data"]!["uid"]!;
        using var login = await client.PostAsync(server.Url + LoginPath, Fields(("account", account)));
        var token = (string)JsonNode.Parse(await login.Content.ReadAsStringAsync())!["data"]!["token"]!;
        Assert.Equal(48, token.Length);
    }

    private static async Task<(int ExitCode, string Said)> RunProgramAsync(params string[] arguments)
    {
        using var program = ServerProgram.Start(arguments);
        // Starts reading both streams before waiting, since a full pipe would stop the program
        // from ever exiting.
        var said = Task.WhenAll(program.StandardOutput.ReadToEndAsync(), program.StandardError.ReadToEndAsync());
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            // Gives up with an exception after 30 seconds, and the finally block kills a program
            // that is still running.
            await program.WaitForExitAsync(patience.Token);
        }
        finally
        {
            program.Kill();
        }

        // Joins standard output and then standard error, so the callers need not know which one
        // carried the reason.
        return (program.ExitCode, string.Concat(await said));
    }
}
