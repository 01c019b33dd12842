/*
 * Holds the day's three free rewards in one set, kept in the preferences as text. InitDailyStatus
 * must run first, since until then the set has zero amounts. A claim flags its reward in place,
 * then OnDailyChanged saves the whole set and notifies the quest badge.
 */
namespace Velmora;

public static partial class UserQuestData
{
    private const string DailyKey = "SaveKey_Quest_Daily";

    private static DailySet daily = DailySet.NeverRolled();

    public static int DailyCoins => daily.Coins.Amount;

    public static int DailyDiamonds => daily.Diamonds.Amount;

    /// <summary>Card pieces; the amount grows with the player's class.</summary>
    public static int DailyCards => daily.Cards.Amount + UserData.RankLevel;

    public static bool DailyCoinsAvailable => !daily.Coins.Claimed;

    public static bool DailyDiamondsAvailable => !daily.Diamonds.Claimed;

    public static bool DailyCardsAvailable => !daily.Cards.Claimed;

    /// <summary>Loads the three free rewards and rolls new ones when they are from an earlier day.</summary>
    public static void InitDailyStatus()
    {
        daily = CodePlayerPrefs.Get(DailyKey, DailySet.FromString, DailySet.NeverRolled());
        var today = TimeUtil.GetCurrentDay(true);
        // The three are rolled together, so the coins' day stands for all. A set that was never
        // rolled has day 0 and is replaced here.
        if (daily.Coins.Day < today)
        {
            // The card amount is stored without the class, which DailyCards adds at each read: 5
            // at class 3 gives 8.
            daily = new DailySet(
                new DailyReward(today, RollAmount("QuestDailyRewardCoin")),
                new DailyReward(today, RollAmount("QuestDailyRewardDiamond")),
                new DailyReward(today, MetaManager.ConstantInt("QuestDailyRewardCard")));
            OnDailyChanged();
        }
    }

    public static void ClaimDailyCoins() => Claim(daily.Coins);

    public static void ClaimDailyDiamonds() => Claim(daily.Diamonds);

    public static void ClaimDailyCards() => Claim(daily.Cards);

    private static int RollAmount(string constantKey) => MetaManager.ConstantInts(constantKey).RandomItem();

    /// <summary>
    /// Only marks and saves; the caller grants the reward.
    /// </summary>
    private static void Claim(DailyReward reward)
    {
        reward.Claimed = true;
        OnDailyChanged();
    }

    private static void OnDailyChanged()
    {
        // The order must match DailySet.FromString, which assigns the fields by position.
        CodePlayerPrefs.SetString(DailyKey, StoredText.Join('|', daily.Coins, daily.Diamonds, daily.Cards));
        RedPointManager.Instance.Notify(RedPointType.UnclaimedQuest);
    }

    private sealed record DailySet(DailyReward Coins, DailyReward Diamonds, DailyReward Cards)
    {
        public static DailySet NeverRolled() => new(new(0, 0), new(0, 0), new(0, 0));

        public static DailySet FromString(string text)
        {
            DailyReward[] rewards = Array.ConvertAll(StoredText.Fields(text, '|', 3), DailyReward.FromString);
            return new(rewards[0], rewards[1], rewards[2]);
        }
    }

    /// <summary>One free reward, stored as "day,amount,claimed,".</summary>
    private sealed record DailyReward(int Day, int Amount)
    {
        public bool Claimed { get; set; }

        public static DailyReward FromString(string text)
        {
            List<int> numbers = StoredText.ToList(text, 3);
            return new(numbers[0], numbers[1]) { Claimed = numbers[2] != 0 };
        }

        /// <summary>
        /// Replaces the text that a record prints by default, so FromString can read it back: day
        /// 20, amount 150, claimed gives "20,150,1,".
        /// </summary>
        public override string ToString() => StringTools.ListToString(new List<int> { Day, Amount, Claimed ? 1 : 0 });
    }
}
