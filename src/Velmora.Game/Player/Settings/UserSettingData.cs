namespace Velmora;

/// <summary>The player's music, sound and language settings.</summary>
public static partial class UserSettingData
{
    public enum SettingType
    {
        Music = 0,
        Sound = 1,
        Language = 2,
    }
}
