/*
 * Tells listeners which wave ended and which began. Create overwrites both numbers, since the
 * instance may come from the pool with old ones.
 */
namespace Velmora.Game.Events;

/// <summary>The next Co-op wave began.</summary>
public sealed class BattleWaveChangedEvent : GameEvent<BattleWaveChangedEvent>
{
    public int PreviousWave { get; set; }

    public int CurrentWave { get; set; }

    public static BattleWaveChangedEvent Create(int previousWave, int currentWave)
    {
        var e = Acquire();
        e.PreviousWave = previousWave;
        e.CurrentWave = currentWave;
        return e;
    }
}
