namespace Velmora.Game;

/// <summary>Plays the effect sounds and the music by address key, at the volumes that the player chose.</summary>
public sealed partial class AudioManager : Singleton<AudioManager>
{
    private const int EffectSourceCount = 6;

    private readonly List<AudioSource> effectSources = [.. Enumerable.Range(0, EffectSourceCount).Select(_ => new AudioSource())];
    private readonly Dictionary<string, AudioClip> cachedAudioAssets = [];

    public AudioManager() => this.Add(bgmSource.Named("Music")).Add(effectSources);

    /// <summary>Reports the fraction of the clips that has been loaded.</summary>
    public event Action<float>? PreloadAudioAssetsEvent;

    public bool SoundOn { get; private set; }

    public float SoundVolume { get; private set; }

    public void Init()
    {
        ApplyMusicSettings();
        ApplySoundSettings();
        EventManager.Instance.Register(SettingChangeEvent.EventId, OnSettingChanged);
    }

    /// <summary>Loads the clips one after another. One that fails is logged and stays silent.</summary>
    public async Task LoadAllAudioAssets()
    {
        string[] keys = [.. SoundAsset.All.Except(cachedAudioAssets.Keys)];
        Logs.Log("Try Load Audio", keys.Length);
        var count = 0;
        foreach (var key in keys)
        {
            if (await Assets.LoadAsync<AudioClip>(key).OrLogged() is { } clip)
            {
                cachedAudioAssets[key] = clip;
                count++;
                PreloadAudioAssetsEvent?.Invoke((float)count / keys.Length);
            }
        }

        Logs.Log("Loaded Audio", count);
    }

    /// <summary>Plays a sound, cutting off another when every source is busy.</summary>
    public void PlaySound(string soundKey) => Play(soundKey, IdleSource() ?? effectSources[0]);

    /// <summary>Plays a sound only if a source is idle.</summary>
    public void TryPlaySound(string soundKey) => Play(soundKey, IdleSource());

    /// <summary>Stops the sounds whose clip has this name, such as "hit".</summary>
    public void StopSound(string se) => effectSources.FindAll(source => source.Clip?.Name == se).ForEach(source => source.Stop());

    /// <summary>A desktop has nothing that vibrates, so this only leaves a trace in the log.</summary>
    public void PlayVibration() => Logs.Info("Vibrate");

    protected override void Update()
    {
        UpdateFades(Time.DeltaTime);
        foreach (var source in effectSources)
        {
            if (!source.IsPlaying)
            {
                source.Clip = null;
            }
        }
    }

    private AudioSource? IdleSource() => effectSources.Find(source => !source.IsPlaying);

    private void Play(string soundKey, AudioSource? source)
    {
        if (source is not null && cachedAudioAssets.TryGetValue(soundKey, out var clip))
        {
            source.Clip = clip;
            source.Play();
        }
    }

    private void OnSettingChanged(BaseGameEventArgs args)
    {
        switch (((SettingChangeEvent)args).ChangedType)
        {
            case UserSettingData.SettingType.Music:
                ApplyMusicSettings();
                break;
            case UserSettingData.SettingType.Sound:
                ApplySoundSettings();
                break;
        }
    }

    private void ApplySoundSettings()
    {
        SoundOn = UserSettingData.SoundOn;
        SoundVolume = UserSettingData.SoundVolume / 100f;
        foreach (var source in effectSources)
        {
            source.Mute = !SoundOn;
            source.Volume = SoundVolume;
        }
    }
}
