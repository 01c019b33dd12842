using System.Collections.Concurrent;

namespace Velmora.Tests.Screens;

public sealed class ChineseScreenTests
{
    [Fact]
    public void EveryWindowOfTheGalleryShowsItsTextsInChineseAndWhole()
    {
        var faults = new ConcurrentQueue<string>();

        // Each window takes a game of its own; half the cores leave room for the rest of the suite.
        var halfTheCores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) };
        Parallel.ForEach(Exhibits.All, halfTheCores, exhibit =>
        {
            try
            {
                GalleryVerb.Draw(exhibit, "zh");
            }
            // The game's own exception types are copies of their own, so each fault is taken as it comes.
            catch (Exception fault)
            {
                faults.Enqueue($"{exhibit.Name}: {fault.Message.Split('\n')[0]}");
            }
        });

        Assert.True(faults.IsEmpty, string.Join('\n', faults.Order()));
    }

    [Theory]
    [InlineData("Level 5", false)]
    [InlineData("1.5s", false)]
    [InlineData("剩余时间 00:34", true)]
    [InlineData("Lv.3 x20 3x 54K VS VIP", true)]
    [InlineData("你喜欢 Velmora 吗？", true)]
    [InlineData("BrambleFox86 胜利", true)]
    [InlineData("BrambleFox 胜利", false)]
    [InlineData("Xmas", false)]
    public void OnlyNamesBrandsAndCountsMayStayLatin(string text, bool allowed) =>
        Assert.Equal(allowed, !LatinWords.HasForeignWord(text, ["BrambleFox86"]));
}
