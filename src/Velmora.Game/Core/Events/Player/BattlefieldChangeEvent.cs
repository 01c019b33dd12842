/*
 * Reports the battlefield in use together with any newly gained ones; without new ids the list is
 * empty.
 */
namespace Velmora.Game.Events;

/// <summary>The battlefield in use changed, or battlefields were gained.</summary>
public sealed class BattlefieldChangeEvent : GameEvent<BattlefieldChangeEvent>
{
    public int CurrentBattlefieldId { get; set; }

    public List<int> NewGainedBattlefieldIds { get; } = [];

    public static BattlefieldChangeEvent Create(int currentId, params int[] newIds)
    {
        var e = Acquire();
        e.CurrentBattlefieldId = currentId;
        e.NewGainedBattlefieldIds.AddRange(newIds);
        return e;
    }

    /// <summary>
    /// Create appends to this reused list, so ids left in it would reappear in the next event.
    /// </summary>
    public override void Clear() => NewGainedBattlefieldIds.Clear();
}
