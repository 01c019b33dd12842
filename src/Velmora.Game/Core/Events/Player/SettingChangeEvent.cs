/*
 * Names the one setting that changed but not its new value, which a listener has to read from
 * elsewhere.
 */
namespace Velmora.Game.Events;

/// <summary>The music, sound or language setting changed.</summary>
public sealed class SettingChangeEvent : GameEvent<SettingChangeEvent>
{
    public UserSettingData.SettingType ChangedType { get; set; }

    public static SettingChangeEvent Create(UserSettingData.SettingType changedSettingType)
    {
        var e = Acquire();
        e.ChangedType = changedSettingType;
        return e;
    }
}
