/*
 * Announces one claimed reward by its id and its VIP flag. Create sets both on the instance that
 * Acquire returns.
 */
namespace Velmora.Game.Events;

/// <summary>A reward of the season road was claimed.</summary>
public sealed class RankRewardChangedEvent : GameEvent<RankRewardChangedEvent>
{
    public int ClaimedRewardId { get; set; }

    public bool IsVip { get; set; }

    public static RankRewardChangedEvent Create(int claimedRewardId, bool isVip)
    {
        var e = Acquire();
        e.ClaimedRewardId = claimedRewardId;
        e.IsVip = isVip;
        return e;
    }
}
