/*
 * Tells listeners which tutorial step was left and which was entered. Create overwrites both steps
 * on the instance that Acquire returns.
 */
namespace Velmora.Game.Events;

/// <summary>The tutorial moved to another step.</summary>
public sealed class GuideStepChangedEvent : GameEvent<GuideStepChangedEvent>
{
    public UserData.GuideStep FromStep { get; set; }

    public UserData.GuideStep ToStep { get; set; }

    public static GuideStepChangedEvent Create(UserData.GuideStep fromStep, UserData.GuideStep toStep)
    {
        var e = Acquire();
        e.FromStep = fromStep;
        e.ToStep = toStep;
        return e;
    }
}
