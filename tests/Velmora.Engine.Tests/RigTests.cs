/*
 * Plays, poses and rejects rig data read from an SVG whose metadata element holds the clips as
 * text. Playback tests show the figure that Figure builds from Clips, advance the virtual host and
 * read callbacks or pixels; the last test loads the game's own art instead.
 */
namespace Velmora.Engine.Tests;

public sealed class RigTests : EngineTest
{
    private const string Clips = """
        clip Idle 1 loop
        clip Swing 1 once
          root x 0:0 1:100 linear
          arm rot 0:0 1:90
          flash alpha 0:0 .5:1 step
        """;

    /// <summary>
    /// At double speed, 3.75 seconds cover 7.5 passes of a one-second clip, so endless play
    /// announces 7. A count of -1 leaves the choice to the clip's own once or loop, while 0 repeats
    /// even a once clip.
    /// </summary>
    [Theory]
    [InlineData("Swing", -1, 1, false)]
    [InlineData("Swing", 0, 7, true)]
    [InlineData("Idle", -1, 7, true)]
    [InlineData("Idle", 2, 2, false)]
    public void EveryPassThroughAClipIsAnnounced(string clip, int times, int passes, bool playsOn)
    {
        var rig = Show(new Rig(Figure(Clips)) { TimeScale = 2 });
        rig.LoopComplete += () => Calls.Add("pass");
        rig.Play(clip, times);
        Host.Run(3.75);

        Assert.Equal((passes, playsOn), (Calls.Count, rig.IsPlaying));
    }

    [Fact]
    public void PartsTurnAboutTheirPivotsFollowTheirParentsAndHoldTheLastPose()
    {
        var rig = Show(new Rig(Figure(Clips)));
        using (var rest = new Picture())
        {
            Assert.Equal(["ff0000", "00ff00", "000000"], [rest.At(0, 0), rest.At(35, 0), rest.At(-30, 30)]);
        }

        rig.Play("Swing");
        Host.Run(2);
        using var end = new Picture();
        // The root has moved everything 100 to the right. The arm has turned clockwise about its
        // pivot, now at 110, 0, and so hangs down through 110, -25.
        Assert.Equal(["000000", "ff0000", "00ff00", "0000ff"], [end.At(0, 0), end.At(100, 0), end.At(110, -25), end.At(70, 30)]);
    }

    [Theory]
    [InlineData("leg rot 0:0 1:90")]
    [InlineData("arm spin 0:0 1:90")]
    [InlineData("arm rot 0:0 1")]
    [InlineData("clip Unknown")]
    public void AFaultyLineIsNamed(string line) =>
        Assert.Contains(line, Assert.Throws<InvalidDataException>(() => Figure($"{Clips}\n{line}")).Message);

    [Fact]
    public void EveryPictureOfTheGameLoadsAndDrawsSomething()
    {
        _ = Host;
        var files = Directory.GetFiles(Content.PathOf("art"), "*.svg", SearchOption.AllDirectories);
        var blank = files.AsParallel().Where(file => !RigData.Load(file).Layers.Any(layer => layer.Art.At(0).Image.Width > 1));

        // Without this an empty folder would pass, since the lazy query below would have nothing
        // to find.
        Assert.NotEmpty(files);
        Assert.Empty(blank);
    }

    private RigData Figure(string clips) => RigData.Load(WriteSvg("""viewBox="-50 -50 100 100" """, $"""
        <metadata>{clips}</metadata>
        <rect x="-10" y="-10" width="20" height="20" fill="#f00"/>
        <g id="arm" data-pivot="10 0"><rect x="10" y="-5" width="30" height="10" fill="#0f0"/></g>
        <g id="flash" opacity="0"><circle cx="-30" cy="-30" r="8" fill="#00f"/></g>
        """));
}
