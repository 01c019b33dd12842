/*
 * Hands listeners the current daily offers, their remaining term and the bought indexes. Create
 * stores the caller's lists without copying them, so a later change to those lists shows through
 * the event.
 */
namespace Velmora.Game.Events;

/// <summary>The daily offers were renewed, or one was bought.</summary>
public sealed class ShopDailyInfoChangeEvent : GameEvent<ShopDailyInfoChangeEvent>
{
    public IReadOnlyList<ItemMeta.ItemInfo> ItemsInfo { get; set; } = [];

    public int EndDays { get; set; }

    public IReadOnlyList<int> BoughtIndexList { get; set; } = [];

    public static ShopDailyInfoChangeEvent Create(
        IReadOnlyList<ItemMeta.ItemInfo> itemsInfo, int endDays, IReadOnlyList<int> boughtIndexList)
    {
        var e = Acquire();
        e.ItemsInfo = itemsInfo;
        e.EndDays = endDays;
        e.BoughtIndexList = boughtIndexList;
        return e;
    }

    /// <summary>
    /// Drops the list references, so an idle event does not keep them alive; EndDays stays until
    /// Create overwrites it.
    /// </summary>
    public override void Clear()
    {
        ItemsInfo = [];
        BoughtIndexList = [];
    }
}
