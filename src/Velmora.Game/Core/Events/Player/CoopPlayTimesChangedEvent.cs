/*
 * Carries the day's Co-op counts to listeners. Create takes an instance from the inherited Acquire
 * and overwrites all three counts, so none keeps an earlier value.
 */
namespace Velmora.Game.Events;

/// <summary>The count of today's Co-op battles changed.</summary>
public sealed class CoopPlayTimesChangedEvent : GameEvent<CoopPlayTimesChangedEvent>
{
    public int PlayedTimes { get; set; }

    public int LeftTimes { get; set; }

    public int MaxTimes { get; set; }

    public static CoopPlayTimesChangedEvent Create(int playedTimes, int leftTimes, int maxTimes)
    {
        var e = Acquire();
        e.PlayedTimes = playedTimes;
        e.LeftTimes = leftTimes;
        e.MaxTimes = maxTimes;
        return e;
    }
}
