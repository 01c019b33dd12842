using System.CommandLine;

namespace Velmora.Tools;

internal static class Program
{
    private static int Main(string[] args) => new RootCommand("Runs Velmora without a display.")
    {
        PlayVerb.Create(),
        BattlesVerb.Create(),
        BenchVerb.Create(),
        MonkeyVerb.Create(),
        SoakVerb.Create(),
        KillsVerb.Create(),
        KillsVerb.CreateVictim(),
        ServerVerb.Create(),
        GalleryVerb.Create(),
        StripVerb.Create(),
    }.Parse(args).Invoke();
}
