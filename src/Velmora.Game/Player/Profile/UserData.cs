using static Velmora.UserAchievementData;

namespace Velmora;

/// <summary>The player's profile: name, balances, trophies, season rewards, tutorial step and login days.</summary>
public static partial class UserData
{
    internal const string OverdraftMessage = "Refused a negative balance";

    private const int EnjoyGameTrophies = 100;

    public static event Action<string>? UserNameChangedEvent;

    /// <summary>A negative value is refused, so check the balance before spending.</summary>
    public static int Coin
    {
        get => Section.Coin;
        set
        {
            var old = Coin;
            if (IsCovered(value) && value != old)
            {
                Section.Coin = value;
                OnBalanceChanged(CurrencyType.Coin, old, value);
                AddAchievementRecord(AchievementType.CollectCoins, 0, value - old);
            }
        }
    }

    /// <summary>A negative value is refused, so check the balance before spending.</summary>
    public static int Diamond
    {
        get => Section.Diamond;
        set
        {
            var old = Diamond;
            if (IsCovered(value) && value != old)
            {
                Section.Diamond = value;
                OnBalanceChanged(CurrencyType.Diamond, old, value);
                AddAchievementRecord(AchievementType.CollectDiamonds, 0, value - old);
            }
        }
    }

    /// <summary>The pieces that fill the free card chest.</summary>
    public static int CardPiece
    {
        get => Section.CardChestPiece;
        set
        {
            var old = CardPiece;
            Section.CardChestPiece = value;
            OnBalanceChanged(CurrencyType.CardChestPiece, old, value);
        }
    }

    /// <summary>A player without a name is given one at the first read.</summary>
    public static string Name
    {
        get
        {
            if (string.IsNullOrEmpty(Section.Name))
            {
                Section.Name = $"Player{Rng.Range(100000, 999999)}";
                Section.Dirty = true;
            }

            return Section.Name;
        }
        set
        {
            if (!string.IsNullOrEmpty(value) && value != Section.Name)
            {
                Section.Name = value;
                Section.Dirty = true;
                UserNameChangedEvent?.Invoke(value);
            }
        }
    }

    /// <summary>Trophies, never below 0.</summary>
    public static int Rank
    {
        get => Section.Rank;
        set
        {
            var old = Rank;
            var rank = Math.Max(0, value);
            if (rank == old)
            {
                return;
            }

            var oldLevel = RankLevel;
            Section.Rank = rank;
            var newLevel = RankLevel;
            DataCache.Set(DataCache.Keys.RankLevelChange, new RankLevelDialog.RankLevelChangeInfo(oldLevel, newLevel));
            RaiseBestRank(rank);
            OnBalanceChanged(CurrencyType.Trophy, old, rank);
            if (newLevel > oldLevel)
            {
                PlatformEntry.Report("class_up", ("class", StoredText.Of(newLevel)));
            }
        }
    }

    /// <summary>The class that the current trophies give.</summary>
    public static int RankLevel => RankLevelMeta.GetLevel(Rank);

    public static int BestRank => Section.BestRank;

    private static GameData.UserData Section => GameDataHelper.Source.User;

    public static List<int> GetRankReward() => Section.RankRewardedList;

    public static List<int> GetRankRewardVip() => Section.VipRankRewardedList;

    public static bool IsRankRewardClaimed(int id) => GetRankReward().Contains(id);

    public static bool IsVipRankRewardClaimed(int id) => GetRankRewardVip().Contains(id);

    public static void AddRankReward(int id) => ClaimRankReward(GetRankReward(), id, isVip: false);

    public static void AddRankRewardVip(int id) => ClaimRankReward(GetRankRewardVip(), id, isVip: true);

    /// <summary>
    /// Whether a balance can take the amount. One that would pass the largest number a balance holds is refused, and so a
    /// reward is claimed only once this says it can be paid.
    /// </summary>
    public static bool CanReceive(CurrencyType type, int amount)
    {
        long balance = type switch
        {
            CurrencyType.Coin => Coin,
            CurrencyType.Diamond => Diamond,
            CurrencyType.CardChestPiece => CardPiece,
            _ => 0,
        };
        return balance + amount <= int.MaxValue;
    }

    /// <summary>Nobody is shown an ad that they did not ask for.</summary>
    public static bool IsUserRemoveAd() => true;

    // Whoever asks for this has not checked the price, and is about to hand out the goods for nothing.
    private static bool IsCovered(int balance)
    {
        if (balance < 0)
        {
            Logs.Error(OverdraftMessage, balance);
        }

        return balance >= 0;
    }

    private static void ClaimRankReward(List<int> claimed, int id, bool isVip)
    {
        if (!claimed.Contains(id))
        {
            claimed.Add(id);
            Section.Dirty = true;
            EventManager.Instance.Emit(RankRewardChangedEvent.Create(id, isVip));
        }
    }

    private static void RaiseBestRank(int rank)
    {
        if (rank <= BestRank)
        {
            return;
        }

        if (rank >= EnjoyGameTrophies && BestRank < EnjoyGameTrophies)
        {
            DataCache.Set(DataCache.Keys.ShowEnjoyGame, true);
        }

        Section.BestRank = rank;
        SetAchievementRecord(AchievementType.BestRank, 0, rank);
        SetAchievementRecord(AchievementType.BestClass, 0, RankLevel);
    }

    private static void OnBalanceChanged(CurrencyType type, int old, int amount)
    {
        Section.Dirty = true;
        EventManager.Instance.Emit(CurrencyChangedEvent.Create(type, old, amount));
    }
}
