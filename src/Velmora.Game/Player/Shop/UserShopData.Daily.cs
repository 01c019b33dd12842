/*
 * Keeps the day's shop offers, the positions already taken and the time of the last ad refresh.
 * Readers go through Daily, which uses the cache or else loads the stored entry, drawing new
 * offers when there is none. Changes end in OnDailyInfoUpdated, which stores the whole record and
 * emits it to listeners. Both preference keys are listed in StateEntries, so these entries travel
 * with the server copy.
 */
using static Velmora.Metas.ItemMeta;

namespace Velmora;

public static partial class UserShopData
{
    public const int AdRefreshIntervalSeconds = 21600;
    public const int FreeItemIndex = 0;

    private const string DailyInfoKey = "SaveKey_Shop_DailyInfo";

    private static readonly CachedEntry<int> AdRefreshEntry = CachedEntry.Number("SaveKey_Ad_Regresh_Second");
    private static DailyOffers? dailyCache;

    /// <summary>The six offers by position.</summary>
    public static List<ItemInfo> DailyItemsInfo => Daily.Items;

    /// <summary>The local day on which the offers expire; the shop page renews them then.</summary>
    public static int DailyItemsEndDays => Daily.EndDay;

    /// <summary>The local second at which the offers were last renewed for an ad.</summary>
    public static int AdRefreshSeconds => AdRefreshEntry.Value;

    /// <summary>
    /// The comparison is strict: at exactly 21600 seconds after the last refresh the answer is
    /// still false.
    /// </summary>
    public static bool AdRefreshAvailable => TimeUtil.GetCurrentSecondsLocal() - AdRefreshSeconds > AdRefreshIntervalSeconds;

    private static DailyOffers Daily => dailyCache ?? Load();

    public static bool DailyItemAvailable(int index) => !Daily.Bought.Contains(index);

    public static void BoughtDailyItem(int index)
    {
        if (!DailyItemAvailable(index))
        {
            return;
        }

        // Changes the cached record's list in place, so the call to OnDailyInfoUpdated below is
        // what stores the purchase.
        Daily.Bought.Add(index);
        if (index == FreeItemIndex)
        {
            UserQuestData.AddQuestCurrentValueViaType(QuestType.ClaimFreeDailyDeal, 0, 1);
            RedPointManager.Instance.Notify(RedPointType.ShopFreeChest);
        }

        OnDailyInfoUpdated();
    }

    /// <summary>Draws new offers that last until local midnight.</summary>
    public static void RefreshDailyInfo()
    {
        // The end day is tomorrow's number: offers drawn on day 500 carry 501. The cache is set
        // before anything is notified, and the empty list makes all positions available again. The
        // ad refresh time is left alone; UpdateRefreshTime sets it separately.
        dailyCache = new DailyOffers(ShopMeta.GenerateDaily(), TimeUtil.GetCurrentDay(true) + 1, []);
        RedPointManager.Instance.Notify(RedPointType.ShopFreeChest);
        OnDailyInfoUpdated();
    }

    public static void UpdateRefreshTime() => AdRefreshEntry.Value = (int)TimeUtil.GetCurrentSecondsLocal();

    /// <summary>
    /// Makes the next read load from the preferences. With the old offers still cached, the next
    /// purchase would write them over an entry replaced in the meantime.
    /// </summary>
    public static void ClearCache()
    {
        AdRefreshEntry.Unload();
        dailyCache = null;
    }

    private static DailyOffers Load()
    {
        // The cache must be filled before OnDailyInfoUpdated runs, because that reads Daily, which
        // would call Load again while the cache is null. Even a plain load therefore stores the
        // entry again and emits the event.
        dailyCache = CodePlayerPrefs.Get<DailyOffers?>(DailyInfoKey, DailyOffers.FromString, null);
        if (dailyCache is null)
        {
            RefreshDailyInfo();
        }
        else
        {
            OnDailyInfoUpdated();
        }

        return Daily;
    }

    private static void OnDailyInfoUpdated()
    {
        CodePlayerPrefs.SetString(DailyInfoKey, Daily.ToString());
        EventManager.Instance.Emit(ShopDailyInfoChangeEvent.Create(Daily.Items, Daily.EndDay, Daily.Bought));
    }

    /// <summary>The day's offers, stored as "offers-end day-positions taken".</summary>
    private sealed record DailyOffers(List<ItemInfo> Items, int EndDay, List<int> Bought)
    {
        /// <summary>
        /// At least two fields are needed, or FormatException is thrown. A missing third field
        /// reads as nothing taken, and fields after the third are ignored.
        /// </summary>
        public static DailyOffers FromString(string text) => text.Split('-') is [var items, var endDay, .. var rest]
            ? new(
                StringTools.StringToStringList(items).ConvertAll(ItemInfo.FromString),
                StringTools.ParseInt(endDay),
                rest is [{ Length: >= 2 } bought, ..] ? StringTools.StringToIntList(bought) : [])
            : throw new FormatException("The end day is missing.");

        public override string ToString() => StoredText.Join(
            '-', StringTools.ListToString(Items.ConvertAll(item => item.ToString())), EndDay, StringTools.ListToString(Bought));
    }
}
