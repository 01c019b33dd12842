/*
 * Mixes thirty looping sources together and checks the loudest sample, which must come close to
 * full scale without passing 1, then drop to exactly zero once half the sources are muted and the
 * rest disabled.
 */
namespace Velmora.Engine.Tests;

public sealed class AudioTests : EngineTest
{
    [Fact]
    public void ManySourcesNeverClipAndFallSilentWhenMutedOrRemoved()
    {
        var speakers = Show(new Node("speakers"));
        var clip = Content.Audio($"fx/{Content.Names("audio/fx", ".ogg").First()}");
        var sources = Enumerable.Range(0, 30).Select(_ => speakers.Attach(new AudioSource { Clip = clip, Loop = true })).ToList();
        sources.ForEach(source => source.Play());

        Assert.True(SpinWait.SpinUntil(() => Peak() > 0.9f, TimeSpan.FromSeconds(10)));
        Assert.InRange(Peak(), 0.9f, 1);

        sources[..15].ForEach(source => source.Mute = true);
        sources[15..].ForEach(source => source.Enabled = false);
        // This mix may still carry sound and is thrown away; the next one must be silent.
        Peak();
        Assert.Equal(0, Peak());
    }

    private static float Peak()
    {
        var buffer = new float[Mixer.SampleRate * Mixer.Channels * 4];
        Mixer.Mix(buffer);
        return buffer.Max(MathF.Abs);
    }
}
