namespace Velmora;

/// <summary>Where a one-time reward stands.</summary>
public enum RewardStatus
{
    CanNotClaim = 0,
    CanClaim = 1,
    Claimed = 2,
}
