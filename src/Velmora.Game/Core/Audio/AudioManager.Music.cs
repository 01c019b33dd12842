namespace Velmora.Game;

public sealed partial class AudioManager
{
    private const float FadeSeconds = 0.5f;

    private readonly AudioSource bgmSource = new() { Loop = true };

    // The seconds since a fade began, or null while none runs.
    private float? bgmOutTime;
    private float? bgmInTime;
    private string? currentBgmName = "";
    private AudioClip? pendingBgmClip;

    public bool BgmOn { get; private set; }

    public float BgmVolume { get; private set; }

    /// <summary>Fades the music out and another track in. An empty key stops the music at once.</summary>
    public void PlayBgm(string? bgmKey)
    {
        if (bgmKey == currentBgmName)
        {
            return;
        }

        if (string.IsNullOrEmpty(bgmKey))
        {
            bgmSource.Clip = pendingBgmClip = null;
            currentBgmName = bgmKey;
        }
        else if (cachedAudioAssets.TryGetValue(bgmKey, out var clip))
        {
            pendingBgmClip = clip;
            currentBgmName = bgmKey;
            BgmOut();
        }
    }

    public void SetBgmLoop(bool loop) => bgmSource.Loop = loop;

    /// <summary>Starts a fade-out, whose end always starts a fade-in.</summary>
    public void BgmOut() => bgmOutTime = 0;

    public void BgmIn() => bgmInTime = 0;

    private void ApplyMusicSettings()
    {
        BgmOn = UserSettingData.MusicOn;
        BgmVolume = UserSettingData.MusicVolume / 100f;
        bgmSource.Mute = !BgmOn;
        if (bgmInTime is null && bgmOutTime is null)
        {
            bgmSource.Volume = BgmVolume;
        }
    }

    private void UpdateFades(float dt)
    {
        if (Advance(ref bgmOutTime, dt) is { } fadedOut)
        {
            bgmSource.Volume = (1 - fadedOut) * BgmVolume;
            if (bgmOutTime is null)
            {
                StartPendingClip();
                BgmIn();
            }
        }

        if (Advance(ref bgmInTime, dt) is { } fadedIn)
        {
            bgmSource.Volume = fadedIn * BgmVolume;
        }
    }

    private void StartPendingClip()
    {
        if (pendingBgmClip is not null)
        {
            bgmSource.Clip = pendingBgmClip;
            bgmSource.Play();
            pendingBgmClip = null;
        }
    }

    /// <summary>Returns how far a running fade has come, from 0 to 1, and ends it at 1.</summary>
    private static float? Advance(ref float? fadeTime, float dt)
    {
        if (fadeTime + dt is not { } elapsed)
        {
            return null;
        }

        fadeTime = elapsed < FadeSeconds ? elapsed : null;
        return Math.Min(1, elapsed / FadeSeconds);
    }
}
