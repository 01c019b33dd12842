/*
 * Checks how AudioManager changes, fades and stops music and how it shares out its effect sources.
 * Load initialises the manager, gives the clips 0.5 s of virtual time to load and splits the
 * sources found below it: the first plays music, the rest play effects. The tests then step the
 * host and read those sources directly.
 */
namespace Velmora.Tests.Foundation;

public sealed class AudioTests
{
    [Fact]
    public void TheLatestTrackFadesInToExactlyTheChosenVolume() => BareScene.Run(host =>
    {
        var (audio, music, _) = Load(host);
        UserSettingData.MusicVolume = 50;
        audio.PlayBgm(SoundAsset.MenuBgm);
        host.Run(0.2);
        audio.PlayBgm(SoundAsset.BattleBgm);
        // An unknown track must not displace the battle track that is waiting to start.
        audio.PlayBgm("bgm/unknown");
        host.Run(0.4);
        Assert.False(music.IsPlaying);

        // A setting of 50 means volume 0.5. Checking after every step catches an overshoot during
        // the fade, not just a wrong final value.
        for (var frame = 0; frame < 12; frame++)
        {
            host.Step(0.07);
            Assert.InRange(music.Volume, 0, 0.5f);
        }

        Assert.Equal(("bg_battle", 0.5f, true), (music.Clip?.Name, music.Volume, music.IsPlaying));
        UserSettingData.MusicOn = false;
        Assert.True(music.Mute);
    });

    [Fact]
    public void StoppingTheMusicAlsoDropsATrackThatWasWaiting() => BareScene.Run(host =>
    {
        var (audio, music, _) = Load(host);

        audio.PlayBgm(SoundAsset.MenuBgm);
        // The empty name asks for silence while the menu track has not started yet; the second
        // that follows would reveal it if it were still waiting.
        audio.PlayBgm("");
        host.Run(1);

        Assert.False(music.IsPlaying);
    });

    [Fact]
    public void OnlyPlaySoundCutsOffABusySource() => BareScene.Run(host =>
    {
        var (audio, _, effects) = Load(host);
        // One sound per source leaves none free, so TryPlaySound must give up while PlaySound
        // takes over the first source.
        effects.ForEach(_ => audio.PlaySound(SoundAsset.Win));

        audio.TryPlaySound(SoundAsset.Hit);
        Assert.All(effects, source => Assert.Equal("win", source.Clip?.Name));

        audio.PlaySound(SoundAsset.Coin);
        Assert.Equal("coin", effects[0].Clip?.Name);
    });

    private static (AudioManager Audio, AudioSource Music, List<AudioSource> Effects) Load(VirtualHost host)
    {
        var audio = AudioManager.Instance;
        audio.Init();
        audio.LoadAllAudioAssets().Forget();
        host.Run(0.5);
        var sources = audio.FindAllBelow<AudioSource>();
        return (audio, sources[0], sources[1..]);
    }
}
