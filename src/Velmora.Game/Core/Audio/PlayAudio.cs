namespace Velmora;

/// <summary>Plays the click sound when its node is clicked or pressed.</summary>
public sealed class PlayAudio : Component
{
    /// <summary>The moment at which the sound plays.</summary>
    public enum Trigger
    {
        OnClick,
        OnPress,
    }

    /// <summary>The sounds that a button can make.</summary>
    public enum AudioType
    {
        OK,
    }

    public Trigger _Trigger { get; set; }

    public AudioType AduioType { get; set; }

    public static string? GetSoundName(AudioType type) => type == AudioType.OK ? SoundAsset.Button : null;

    public bool CanPlay() => Enabled;

    public void PlaySound()
    {
        if (GetSoundName(AduioType) is { } key)
        {
            AudioManager.Instance.PlaySound(key);
        }
    }

    public void OnClick()
    {
        if (_Trigger == Trigger.OnClick)
        {
            PlaySound();
        }
    }

    public void OnPress(bool isPressed)
    {
        if (CanPlay() && isPressed && _Trigger == Trigger.OnPress)
        {
            PlaySound();
        }
    }

    protected override void Start()
    {
        UITools.setOnClick(Node, OnClick);
        UITools.setOnPress(Node, OnPress);
    }
}
