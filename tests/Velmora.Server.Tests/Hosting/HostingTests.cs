/*
 * Tests how the server starts, refuses to start and holds up under load, both inside the test
 * process and as a separate program. The base class has a server running on DataDirectory when a
 * test begins, so a test that needs the folder or its lock stops that server first, and one that
 * wants a conflict leaves it running. Refusals are checked by exception in process, and by exit
 * code and a single line of output for the program. The load tests run the program under a low
 * open-file limit and use many loopback addresses as separate clients.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Velmora.Server.Bounds;
using Velmora.Server.Hosting;
using Velmora.Server.Storage;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Hosting;

public sealed class HostingTests : ServerTest
{
    /// <summary>
    /// Given to the program as its limit, and used again to work out how many connections it has
    /// room for and how many files it may hold, so the three stay in step.
    /// </summary>
    private const int OpenFileLimit = 400;

    [Fact]
    public async Task TheVersionDocumentHasNoEnvelopeAndAdmitsThisBuild()
    {
        var document = await SendAsync("/velmora/config.json?v=1700000000");

        // The fields are read from the root of the answer, not from under "data", which is where
        // the account and token answers carry theirs.
        var latest = Version.Parse((string)document["LatestVersion"]!);
        Assert.True(Version.Parse((string)document["MinVersion"]!) <= latest);
    }

    [Fact]
    public async Task ATakenPortFailsTheStartAndLeavesTheRunningServerAlone()
    {
        // A folder of its own keeps the lock out of play, so that the taken port is the only thing
        // left to refuse the start.
        var otherFolder = Directory.CreateTempSubdirectory("velmora-server-").FullName;
        try
        {
            var refusal = await Assert.ThrowsAsync<IOException>(() => GameServer.StartAsync(otherFolder, Url));
            // Both refusals are an IOException, so the message has to show that this one is not
            // about the folder's lock.
            Assert.DoesNotContain("Another server", refusal.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(otherFolder, recursive: true);
        }

        await PushAsync(await NewPlayerAsync(), "still serving");
    }

    [Fact]
    public async Task ASecondServerOnTheFolderIsRefusedAndTheFirstServesOn()
    {
        // The base class's server still holds the folder here. It must not be stopped first, or
        // there would be nothing to refuse the second.
        var refusal = await Assert.ThrowsAsync<IOException>(() => GameServer.StartAsync(DataDirectory));

        Assert.Contains($"Another server is running on the data folder {DataDirectory}", refusal.Message, StringComparison.Ordinal);
        var token = await NewPlayerAsync();
        await PushAsync(token, "still serving");
        Assert.Equal("still serving", await PullAsync(token));
    }

    /// <summary>The lock holds nothing, so a link in its place is replaced by a file of the folder, which then locks.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ALinkInPlaceOfTheLockIsReplacedAndWhatItLinksToIsLeftAlone(bool targetExists)
    {
        // The running server holds the lock, so it has to stop before its file can be swapped for
        // a link.
        await StopAsync();
        var elsewhere = Directory.CreateTempSubdirectory("velmora-elsewhere-").FullName;
        try
        {
            var outside = Path.Combine(elsewhere, "not the lock");
            if (targetExists)
            {
                File.WriteAllText(outside, "someone else's");
            }

            var lockPath = Path.Combine(DataDirectory, "server.lock");
            // CreateSymbolicLink fails when something already stands at the path. With
            // targetExists false the link dangles, which is allowed.
            File.Delete(lockPath);
            File.CreateSymbolicLink(lockPath, outside);

            await StartAsync(folder => GameServer.StartAsync(folder));

            Assert.Null(new FileInfo(lockPath).LinkTarget);
            // For a dangling link the folder must still be empty: a server that opened the lock
            // through the link would have created "not the lock" there.
            Assert.Equal(targetExists ? ["not the lock"] : [], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
            Assert.True(!targetExists || File.ReadAllText(outside) == "someone else's");
            // A link replaced by a plain file is not enough; a second start must be refused to
            // show that the new file really locks.
            var second = await Assert.ThrowsAsync<IOException>(() => GameServer.StartAsync(DataDirectory));
            Assert.Contains("Another server is running", second.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public async Task APipeInPlaceOfTheLockIsRefusedByName()
    {
        await StopAsync();
        var lockPath = Path.Combine(DataDirectory, "server.lock");
        File.Delete(lockPath);
        NamedPipe.Make(lockPath);

        // Called directly rather than through the base class's StartAsync, since no server is
        // expected to come of it.
        var refusal = await Assert.ThrowsAsync<DatabaseFileException>(() => GameServer.StartOwnAsync(DataDirectory));

        Assert.Equal(lockPath, refusal.Path);
        Assert.Contains($"The server's lock {lockPath} is a named pipe, not a file.", refusal.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("held")]
    [InlineData("foreign")]
    [InlineData("file")]
    [InlineData("under a file")]
    public async Task TheProgramRefusesToStartWithTheReasonAndExitsWithOne(string fault)
    {
        // "held" and "foreign" both use the data folder and differ in whether the server still
        // runs on it. "file" names the existing database as if it were the folder, and "under a
        // file" names a path below it, where no folder can be created.
        var folder = fault switch
        {
            "file" => Path.Combine(DataDirectory, "server.db"),
            "under a file" => Path.Combine(DataDirectory, "server.db", "data"),
            _ => DataDirectory,
        };

        if (fault == "foreign")
        {
            await StopAsync();
            // Pooling=False makes the dispose at the end of this block really close the database.
            // A pooled connection would stay open in the test process while the program starts.
            using var connection = new SqliteConnection($"Data Source={Path.Combine(DataDirectory, "server.db")};Pooling=False");
            connection.Open();
            // Leaves a sound SQLite file whose players table has other columns, so the refusal
            // must come from the schema and not from damage.
            const string ReplaceTables = """
                DROP TABLE scores; DROP TABLE tokens; DROP TABLE accounts; DROP TABLE players;
                CREATE TABLE players (id INTEGER PRIMARY KEY, name TEXT);
                """;
            using var command = new SqliteCommand(ReplaceTables, connection);
            command.ExecuteNonQuery();
        }

        var (exitCode, said) = await RunProgramAsync("--data-dir", folder, "--urls", "http://127.0.0.1:0");

        Assert.Equal(1, exitCode);
        var reason = fault switch
        {
            "held" => "Another server is running",
            "foreign" => "is not this server's",
            "file" => $"The data folder {folder} is a file. Name a folder with --data-dir",
            _ => $"The data folder {folder} cannot be made: ",
        };
        Assert.Contains(reason, said, StringComparison.Ordinal);
        Assert.Contains(DataDirectory, said, StringComparison.Ordinal);
        // The reason must fit on one line, so a stack trace or a second log line fails the test.
        Assert.Single(said.Trim().Split('\n'));
    }

    [Fact]
    public async Task ItServesHttpsWithTheCertificateThatKestrelsSettingsName()
    {
        using var certificate = await WriteCertificateAsync();
        var file = Path.Combine(DataDirectory, "server.pfx");
        var settings = new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["Kestrel:Certificates:Default:Path"] = file,
            ["Kestrel:Certificates:Default:Password"] = "pass phrase",
        }).Build();
        await StopAsync();

        // Port 0 lets the system choose a free port, so the address to call is read from
        // server.Url afterwards.
        var server = await StartAsync(folder => GameServer.StartAsync(new ServerOptions(folder, "https://127.0.0.1:0") { Settings = settings }));

        Assert.StartsWith("https://", server.Url, StringComparison.Ordinal);
        // The certificate is self-signed and would fail the usual validation. The callback accepts
        // only the hash of the one written above, which also proves that the server shows the
        // configured certificate.
        using var client = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, shown, _, _) => shown?.GetCertHashString() == certificate.GetCertHashString() },
        });
        var account = (string)JsonNode.Parse(await client.GetStringAsync(server.Url + "/User/uid"))!["data"]!["uid"]!;
        using var login = await client.PostAsync(server.Url + LoginPath, Fields(("account", account)));
        var token = (string)JsonNode.Parse(await login.Content.ReadAsStringAsync())!["data"]!["token"]!;
        Assert.Equal(48, token.Length);
    }

    public static TheoryData<string?, string> UnservableSettings => new()
    {
        { null, "The settings file {file} does not exist. Name an existing file with --settings" },
        { "{\n  \"Limits\": {\n    \"Uploads\" { \"Calls\": 5 }\n  }\n}", "The settings file {file} is not sound JSON at line 3:" },
        { """{ "Limits": { "Accounts": { "Calls": 0 } } }""", "The setting Limits:Accounts:Calls must be above zero." },
        { """{ "Limits": { "Uploads": { "Window": "00:00:00" } } }""", "The setting Limits:Uploads:Window must be above zero." },
        { """{ "Limits": { "BodyBytesInFlight": -1 } }""", "The setting Limits:BodyBytesInFlight must be above zero." },
        { """{ "Limits": { "AccountsPerPlayer": { "Window": "00:00:00" } } }""", "The setting Limits:AccountsPerPlayer:Window must be above zero." },
        { """{ "Limits": { "uploadsPerPlayer": { "Calls": 0 } } }""", "The setting Limits:UploadsPerPlayer:Calls must be above zero." },
        { """{ "Limits": { "PlayersKept": 0 } }""", "The setting Limits:PlayersKept must be above zero." },
        { """{ "Limits": { "Connections": 100000000 } }""", "The setting Limits:Connections is 100000000, but the open-file limit of this process" },
        {
            """{ "Kestrel": { "Certificates": { "Default": { "Path": "{certificate}", "Password": "not it" } } } }""",
            "The certificate {certificate} cannot be read: The certificate data cannot be read with the provided password, the password may be incorrect. Check that Kestrel:Certificates:Default:Password is the password of the file"
        },
        {
            """{ "Kestrel": { "Certificates": { "Default": { "Path": "{certificate}.missing" } } } }""",
            "The certificate file {certificate}.missing, named by Kestrel:Certificates:Default:Path, does not exist. Correct Kestrel:Certificates:Default:Path"
        },
        {
            """{ "Kestrel": { "Certificates": { "Default": { "Path": "{pem}" } } } }""",
            "The certificate {pem} holds no private key, which https needs. Name the key's file with Kestrel:Certificates:Default:KeyPath"
        },
        { """{ "Limts": { "Calls": 0 } }""", "The settings file {file} has the section \"Limts\", which this server does not read;" },
        { """{ "limits": { "uploads": { "calls": 5, "Windows": "00:01:00" } } }""", "The setting Limits:uploads:Windows (in {file} or the environment) is not one that this server knows; under Limits:uploads it knows Calls, Window." },
    };

    [Theory]
    [MemberData(nameof(UnservableSettings))]
    public async Task SettingsThatCannotServeAreRefusedByNameAndTheProgramExitsWithOne(string? settings, string named)
    {
        var file = Path.Combine(DataDirectory, "settings.json");
        var certificate = Path.Combine(DataDirectory, "server.pfx");
        var pem = Path.Combine(DataDirectory, "server.pem");
        // With null nothing is written, so --settings names a file that does not exist.
        if (settings is not null)
        {
            await File.WriteAllTextAsync(file, Fill(settings));
            using var written = await WriteCertificateAsync();
            // ExportCertificatePem writes the certificate without its private key, which is what
            // the {pem} row needs.
            await File.WriteAllTextAsync(pem, written.ExportCertificatePem());
        }

        await StopAsync();
        // The address is https so that the certificate is needed at all; the rows about
        // certificates depend on it.
        var (exitCode, said) = await RunProgramAsync(
            "--data-dir", DataDirectory, "--urls", "https://127.0.0.1:0", "--settings", file);

        Assert.Equal(1, exitCode);
        Assert.StartsWith($"Cannot start the server: {Fill(named)}", said, StringComparison.Ordinal);
        Assert.Single(said.Trim().Split('\n'));

        // Used on both the settings and the expected message, so the two name the same paths.
        // "{certificate}.missing" becomes the path of server.pfx with ".missing" after it, a file
        // that nobody writes.
        string Fill(string text) => text.Replace("{file}", file, StringComparison.Ordinal)
            .Replace("{certificate}", certificate, StringComparison.Ordinal).Replace("{pem}", pem, StringComparison.Ordinal);
    }

    [Fact]
    public async Task UnderItsOpenFileLimitItRefusesConnectionsBeyondItsBoundOnALineOfTheErrorStreamAndServesOn()
    {
        var (program, url, server) = await StartUnderFileLimitAsync();
        using var running = program;

        var idle = new List<Socket>();
        try
        {
            for (var number = 0; number < 300; number++)
            {
                idle.Add(await ConnectAsync(IPAddress.Parse($"127.0.{1 + (number / 250)}.{1 + (number % 250)}"), server));
            }

            // A connect returns once the system has queued the connection, before the server takes it. The player must
            // come after all of them, or the server may rightly close it, still idle, for those taken after it; once all
            // are taken, those beyond the bound have been closed.
            var beyondBound = idle.Count - LimitSettings.RoomForConnections(OpenFileLimit)!.Value;
            // Bounds the wait below: if too few connections are closed within 20 seconds,
            // Task.Delay throws and the test fails instead of hanging.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            // Closed sockets stay in the list and go on counting as closed. With room for 250, for
            // example, the loop would end once 50 of the 300 were closed.
            while (idle.Count(IsClosed) < beyondBound)
            {
                await Task.Delay(50, patience.Token);
            }

            var watch = Stopwatch.StartNew();
            // An address that none of the idle connections uses, so the player does not share
            // their count.
            using var player = FromAddress(IPAddress.Parse("127.0.0.2"));
            var answer = await player.GetStringAsync(url + "/velmora/config.json");
            Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
            Assert.Contains("LatestVersion", answer, StringComparison.Ordinal);
        }
        finally
        {
            idle.ForEach(socket => socket.Dispose());
            // Killing the program also closes its ends of the pipes, which lets ReadToEndAsync
            // below finish. What it had already written can still be read.
            program.Kill();
        }

        var logged = await program.StandardError.ReadLineAsync();
        // The third byte must be 1 or 2, so the connection closed was an idle one and not the
        // player's from 127.0.0.2.
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\dZ warn: \S+ Closed a connection from 127\.0\.[12]\.\d+: its address held the most of the \d+ open", logged);
        // StartUnderFileLimitAsync has already read the "Listening on" line, so an empty rest
        // means that warnings go to the error stream alone.
        Assert.Equal("", await program.StandardOutput.ReadToEndAsync());
    }

    /// <summary>
    /// Connections reopened as fast as the server closes them, from a hundred addresses, would take every file of the
    /// process if it took each from the system's queue as it came; it then could open nothing, not even for itself.
    /// </summary>
    [Fact]
    public async Task ConnectionsReopenedAsFastAsTheyCloseLeaveTheProcessFilesAndAPlayerIsServed()
    {
        // Four loops at each of 100 addresses keep up to 400 connections wanted at once, as many
        // as the process may have files, before counting the files it needs for itself.
        var (longestWait, mostFiles) = await FloodUnderFileLimitAsync(3, loopsEach: 4, async (from, server, stop) =>
        {
            using var socket = await ConnectAsync(from, server, stop);
            // Waits until the server closes the connection, which ends the receive with zero bytes
            // or a SocketException, or until the flood stops. Only then does the loop reconnect.
            await socket.ReceiveAsync(new byte[1], stop);
        });

        // At most 392 of the 400 files may be seen open, so some always remain for the server's
        // own use.
        Assert.InRange(mostFiles, 0, OpenFileLimit - 8);
        Assert.InRange(longestWait, TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Connections that a hundred addresses open and close at once wait in the system's queue until the server takes
    /// them. Once it is full the system drops every newcomer's handshake, and the client tries again only a second later.
    /// </summary>
    [Fact]
    public async Task ConnectionsClosedAsSoonAsOpenedLeaveANewConnectionAnsweredWithinASecond()
    {
        // One loop at each address is still tens of thousands of connections a second. With the server tool's four, a
        // machine kept busy by other work as well missed the second in a few runs of the test.
        var (longestWait, _) = await FloodUnderFileLimitAsync(4, loopsEach: 1, async (from, server, stop) =>
        {
            // Disposed as soon as it is connected, so the server may find it already closed when
            // it takes it from the queue.
            using var socket = await ConnectAsync(from, server, stop);
        });

        Assert.InRange(longestWait, TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public async Task ATakenPortRefusesTheProgramOnOneLine()
    {
        var otherFolder = Directory.CreateTempSubdirectory("velmora-server-").FullName;
        try
        {
            // Uses another folder than the running server's, so that the port and not the lock
            // causes the refusal.
            var (exitCode, said) = await RunProgramAsync("--data-dir", otherFolder, "--urls", Url);

            Assert.Equal(1, exitCode);
            Assert.Equal($"Cannot start the server: Failed to bind to address {Url}: address already in use.", said.Trim());
        }
        finally
        {
            Directory.Delete(otherFolder, recursive: true);
        }
    }

    /// <summary>
    /// Runs the program under the open-file limit and floods it for four seconds from 100 addresses of 127.0.N, with so
    /// many loops at each, while a player asks it for its settings every 50 ms, each time on a new connection from a new address (as
    /// one that has just closed a connection may still hold it, and be refused while the flood holds as few).
    /// </summary>
    /// <returns>The longest that the player waited, and the most files that the program had open.</returns>
    private async Task<(TimeSpan LongestWait, int MostFiles)> FloodUnderFileLimitAsync(
        int thirdByte, int loopsEach, Func<IPAddress, IPEndPoint, CancellationToken, Task> connection)
    {
        var (program, url, server) = await StartUnderFileLimitAsync();
        using var running = program;
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(4));
        // The remainder spreads the loops evenly: with four at each address, numbers 0, 100, 200
        // and 300 all connect from the address ending in 1.
        var flood = Task.WhenAll(Enumerable.Range(0, 100 * loopsEach).Select(number => RepeatAsync(
            () => connection(IPAddress.Parse($"127.0.{thirdByte}.{1 + (number % 100)}"), server, stop.Token), stop.Token)));
        var (longestWait, mostFiles) = (TimeSpan.Zero, 0);
        try
        {
            for (var round = 0; !stop.IsCancellationRequested; round++)
            {
                // Counts the entries that Linux keeps for the program's open files. It is sampled
                // once a round, so a peak between two rounds goes unseen.
                mostFiles = Math.Max(mostFiles, Directory.GetFiles($"/proc/{program.Id}/fd").Length);
                using var player = FromAddress(IPAddress.Parse($"127.0.0.{2 + (round % 200)}"));
                var watch = Stopwatch.StartNew();
                // The clock covers making the connection as well as the answer, because the client
                // is new in each round. A refused or broken request throws and fails the test.
                Assert.Contains("LatestVersion", await player.GetStringAsync(url + "/velmora/config.json"), StringComparison.Ordinal);
                longestWait = watch.Elapsed > longestWait ? watch.Elapsed : longestWait;
                await Task.Delay(50);
            }

            // The loops end by themselves once the token is cancelled. Awaiting them brings out
            // any error that RepeatAsync does not expect.
            await flood;
            // Has to be asked before the finally block kills the program.
            Assert.False(program.HasExited);
            return (longestWait, mostFiles);
        }
        finally
        {
            program.Kill();
        }
    }

    /// <summary>
    /// Runs one connection after another until the token is cancelled. Socket errors and
    /// cancellation are part of a flood and only lead to the next check of the token; any other
    /// exception ends the loop and reaches the caller through its task.
    /// </summary>
    private static async Task RepeatAsync(Func<Task> connection, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await connection();
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                // Closed, refused, or the flood is over.
            }
        }
    }

    /// <summary>The program in place of the test's server, on the same folder, and where it listens.</summary>
    private async Task<(Process Program, string Url, IPEndPoint Server)> StartUnderFileLimitAsync()
    {
        // Frees the folder's lock, without which the program would refuse to start.
        await StopAsync();
        var program = ServerProgram.StartUnderFileLimit(OpenFileLimit, "--data-dir", DataDirectory, "--urls", "http://127.0.0.1:0");
        var url = (await program.StandardOutput.ReadLineAsync())!["Listening on ".Length..];
        return (program, url, new IPEndPoint(IPAddress.Loopback, new Uri(url).Port));
    }

    /// <summary>
    /// Poll reports a socket readable when data has come or when the other side has closed it.
    /// Readable with nothing available therefore means closed, while an open idle socket is not
    /// readable at all. The zero keeps the poll from waiting.
    /// </summary>
    private static bool IsClosed(Socket socket) => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;

    /// <summary>A self-signed certificate for 127.0.0.1, in the data folder as server.pfx with the password "pass phrase".</summary>
    private async Task<X509Certificate2> WriteCertificateAsync()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // Valid from a day ago to a day ahead, so a small difference between clocks does not
        // matter.
        var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        await File.WriteAllBytesAsync(Path.Combine(DataDirectory, "server.pfx"), certificate.Export(X509ContentType.Pfx, "pass phrase"));
        // The caller disposes it; tests keep it to compare hashes or to export it again.
        return certificate;
    }

    private static async Task<(int ExitCode, string Said)> RunProgramAsync(params string[] arguments)
    {
        using var program = ServerProgram.Start(arguments);
        // Both streams are read from the start, before the wait for the exit. A program that
        // filled an unread pipe would block on writing and never exit.
        var said = Task.WhenAll(program.StandardOutput.ReadToEndAsync(), program.StandardError.ReadToEndAsync());
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            // Throws after 30 seconds if the program goes on running, for example because it
            // started where it should have refused. The finally block then ends it.
            await program.WaitForExitAsync(patience.Token);
        }
        finally
        {
            program.Kill();
        }

        // The reads end when the program's streams close. Its standard output comes first in the
        // text, then its error stream, so a test sees the message whichever it was written to.
        return (program.ExitCode, string.Concat(await said));
    }
}
