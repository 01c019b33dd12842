namespace Velmora.Game.Events;

/// <summary>The number of enemies on one side's road changed.</summary>
public sealed class BattleEnemyCountChangedEvent : GameEvent<BattleEnemyCountChangedEvent>
{
    public bool IsSelf { get; set; }

    public int Count { get; set; }

    public static BattleEnemyCountChangedEvent Create(bool isSelf, int count)
    {
        var e = Acquire();
        e.IsSelf = isSelf;
        e.Count = count;
        return e;
    }
}
