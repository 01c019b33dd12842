namespace Velmora.Game.Events;

/// <summary>A boss entered both roads of a duel.</summary>
public sealed class BattleBossAppearEvent : GameEvent<BattleBossAppearEvent>
{
    public int BossId { get; set; }

    public static BattleBossAppearEvent Create(int bossId)
    {
        var e = Acquire();
        e.BossId = bossId;
        return e;
    }
}
