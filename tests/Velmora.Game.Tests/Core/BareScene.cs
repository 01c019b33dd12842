namespace Velmora.Tests.Foundation;

/// <summary>A fresh engine with the game's assets and managers, but no start-up chain.</summary>
internal static class BareScene
{
    public static void Run(Action<VirtualHost> test, int zoneHours = 0) => FreshGame.Isolate(() =>
    {
        using var folder = new TemporaryFolder();
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(zoneHours), null, null);
        var host = new VirtualHost(folder.Path) { Zone = zone };
        App.Start(host);
        AssetCatalog.RegisterAll();
        Scene.Root.Add(VelmoraGame.Managers());
        test(host);
        Assert.DoesNotContain(host.LogLines, line => line.StartsWith("Unhandled"));
    });
}
