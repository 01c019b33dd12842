namespace Velmora.Engine;

/// <summary>Plays one clip at a time. Whether it is playing follows the clock, so it is the same with no audio device.</summary>
public sealed class AudioSource : Component
{
    private double? startedAt;

    /// <summary>Changing it stops the sound.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;
    public bool IsPlaying => startedAt is { } start && Clip != null && (Loop || Time.Realtime - start < Clip.Duration);

    /// <summary>From the start.</summary>
    public void Play()
    {
        Stop();
        if (Clip != null)
        {
            startedAt = Time.Realtime;
            Mixer.Add(this, Clip);
        }
    }

    public void Stop()
    {
        startedAt = null;
        Mixer.Remove(this);
    }

    protected override void OnDisable() => Stop();
}
