namespace Velmora;

/// <summary>The player's premium rights, which travel with the save, and the daily offers, which stay on this device.</summary>
public static partial class UserShopData
{
    /// <summary>Doubles the daily Co-op plays and their card-chest pieces.</summary>
    public static bool HasPremiumCoopExtend
    {
        get => Section.PremiumCoopExtend;
        set
        {
            if (value != HasPremiumCoopExtend)
            {
                Section.PremiumCoopExtend = value;
                OnPremiumStatusChanged();
            }
        }
    }

    /// <summary>Opens the VIP track of the season road.</summary>
    public static bool HasPremiumVipPass
    {
        get => Section.PremiumVipPass;
        set
        {
            if (value != HasPremiumVipPass)
            {
                Section.PremiumVipPass = value;
                OnPremiumStatusChanged();
            }
        }
    }

    public static List<int> PremiumEmojiList => Section.PremiumEmojiList;

    private static GameData.UserShopData Section => GameDataHelper.Source.Shop;

    public static bool HasPremiumEmoji(int id) => PremiumEmojiList.Contains(id);

    public static void AddPremiumEmoji(int id)
    {
        if (!HasPremiumEmoji(id))
        {
            PremiumEmojiList.Add(id);
            OnPremiumStatusChanged();
        }
    }

    private static void OnPremiumStatusChanged()
    {
        Section.Dirty = true;
        EventManager.Instance.Emit(
            ShopPremiumStatusChangeEvent.Create(HasPremiumCoopExtend, HasPremiumVipPass, PremiumEmojiList));
    }
}
