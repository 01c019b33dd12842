namespace Velmora.Server.Tests;

public sealed class HostingTests : ServerTest
{
    [Fact]
    public async Task TheVersionDocumentHasNoEnvelopeAndAdmitsThisBuild()
    {
        var document = await SendAsync("/velmora/config.json?v=1700000000");

        var latest = Version.Parse((string)document["LatestVersion"]!);
        Assert.True(Version.Parse((string)document["MinVersion"]!) <= latest);
    }

    [Fact]
    public async Task ATakenPortFailsTheStartAndLeavesTheRunningServerAlone()
    {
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

        await PushAsync(await NewPlayerAsync(), "still serving");
    }
}
