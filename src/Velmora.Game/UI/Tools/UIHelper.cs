namespace Velmora;

/// <summary>Grants and spends with their sound, fly-in and messages, and lifting or greying a whole widget.</summary>
public static class UIHelper
{
    public static void ClaimCards(int cardId, int count, bool showDialog)
    {
        var reward = GrantCards(cardId, count);
        if (showDialog)
        {
            CardRewardDialog.Show(reward);
        }
    }

    /// <summary>Adds pieces, and the card itself when it is new. Returns the gain as a reward screen shows it.</summary>
    public static CardRewardItem.ItemInfo GrantCards(int cardId, int count)
    {
        var initialLevel = CardUpgradeMeta.GetInitialLevel(MetaManager.cardBaseMetas[cardId].rare);
        var level = Math.Max(initialLevel, UserCardData.CardLevel(cardId));
        var (fromPieces, wasOwned) = (UserCardData.CardPiecesCount(cardId), UserCardData.HasCard(cardId));
        UserCardData.SetCardPiecesLevel(cardId, fromPieces + count, level);
        return new(cardId, level, fromPieces, count, IsNew: !wasOwned);
    }

    /// <summary>
    /// Whether every one of the rewards can be paid. When one cannot, as the balance is full, the player is told so, and
    /// the caller leaves the reward to be claimed later.
    /// </summary>
    public static bool CanPay(params ReadOnlySpan<(CurrencyType Type, int Amount)> rewards)
    {
        foreach (var (type, amount) in rewards)
        {
            if (!UserData.CanReceive(type, amount))
            {
                CommonTip.Show(Kit.Text($"common.full.{type}"));
                return false;
            }
        }

        return true;
    }

    /// <summary>Without <paramref name="applyData"/> it only shows a reward that was booked before.</summary>
    public static void ClaimCurrency(
        CurrencyType type, int count, Node source, CollectCurrencyEffect.DisplayParam? display = null, bool applyData = true)
    {
        if (applyData)
        {
            AddCurrency(type, count);
        }

        var (counter, sound) = type switch
        {
            CurrencyType.Diamond => (EffectLocatorType.TopDiamonds, SoundAsset.Diamond),
            CurrencyType.Coin => (EffectLocatorType.TopCoins, SoundAsset.Coin),
            CurrencyType.CardChestPiece => (EffectLocatorType.CardChestPieces, null),
            _ => (EffectLocatorType.None, null),
        };
        if (sound != null)
        {
            AudioManager.Instance.PlaySound(sound);
        }

        if (EffectLocator.GetLocator(counter) is { } locator)
        {
            CollectCurrencyEffect.Show(source.Position, display ?? CollectCurrencyEffect.DefaultDisplayParam)
                .Play(type, locator.WorldPosition);
        }
    }

    public static Task<bool> ConfirmPurchase(CurrencyType type) =>
        CommonDialog.Ask(Kit.Text($"common.spendToBuy.{type}")).Results();

    /// <summary>A balance equal to the price is enough. Only coins and diamonds are spent.</summary>
    public static bool CanAfford(CurrencyType type, int price) => type switch
    {
        CurrencyType.Coin => UserData.Coin >= price,
        CurrencyType.Diamond => UserData.Diamond >= price,
        _ => false,
    };

    public static bool TrySpendCurrency(CurrencyType type, int price, bool showShortfall = true)
    {
        switch (type)
        {
            case CurrencyType.Coin when CanAfford(type, price):
                UserData.Coin -= price;
                return true;
            case CurrencyType.Diamond when CanAfford(type, price):
                UserData.Diamond -= price;
                return true;
        }

        if (showShortfall)
        {
            CommonDialog.Show(new() { Content = Kit.Text($"common.short.{type}") });
        }

        return false;
    }

    /// <summary>Draws a widget above the tutorial's mask, where it also takes touches.</summary>
    public static void SetGuideTarget(Node target, int sortingOrder) => target.Sorted(Layers.Guide, sortingOrder);

    public static void RestoreGuideTarget(Node target) => target.Sorting = null;

    /// <summary>Shows the rewarded ad if one is loaded, rewards and reports a completed one, and loads the next.</summary>
    public static async Task WatchAd(string report, Action reward)
    {
        var ad = PlatformEntry.RewardedAd;
        if (ad.Status != AdStatus.Loaded)
        {
            return;
        }

        PlatformEntry.Report("try_play_ad");
        if (await ad.TryShowAd())
        {
            reward();
            PlatformEntry.Report(report);
        }

        ad.LoadAd();
    }

    /// <summary>Greys a whole widget, or restores its colours.</summary>
    public static void SetGray(Node root, bool gray) => SetAllChildrenGraphicMaterial(root, gray ? Material.Gray : null);

    /// <summary>Null restores the widget's own colours.</summary>
    public static void SetAllChildrenGraphicMaterial(Node root, Material? material) =>
        root.FindAllBelow<Graphic>(includeInactive: true).ForEach(graphic => graphic.Material = material);

    private static void AddCurrency(CurrencyType type, int count)
    {
        switch (type)
        {
            case CurrencyType.Diamond:
                UserData.Diamond += count;
                break;
            case CurrencyType.Coin:
                UserData.Coin += count;
                break;
            case CurrencyType.CardChestPiece:
                UserData.CardPiece += count;
                break;
        }
    }
}
