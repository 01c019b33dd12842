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
        await Assert.ThrowsAsync<IOException>(() => GameServer.StartAsync(DataDirectory, Url));

        await PushAsync(await NewPlayerAsync(), "still serving");
    }
}
