/*
 * Carries the state of the premium entitlements, not just the one that changed. Create keeps the
 * caller's emoji list by reference.
 */
namespace Velmora.Game.Events;

/// <summary>A premium entitlement changed.</summary>
public sealed class ShopPremiumStatusChangeEvent : GameEvent<ShopPremiumStatusChangeEvent>
{
    public bool CoopExtend { get; set; }

    public bool VipPass { get; set; }

    public IReadOnlyList<int> PremiumEmojiList { get; set; } = [];

    public static ShopPremiumStatusChangeEvent Create(bool hasCoopExtend, bool hasVipPass, IReadOnlyList<int> premiumEmojiList)
    {
        var e = Acquire();
        e.CoopExtend = hasCoopExtend;
        e.VipPass = hasVipPass;
        e.PremiumEmojiList = premiumEmojiList;
        return e;
    }

    /// <summary>
    /// Only the list is let go; the two flags hold no memory and Create overwrites them.
    /// </summary>
    public override void Clear() => PremiumEmojiList = [];
}
