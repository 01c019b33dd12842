/*
 * Runs the chest dialog as a small state machine: the opening, the cards one by one, then the
 * whole grid. Show opens the window and passes the parameters to Init, which fills the layout and
 * makes the first call to Advance; later calls come from the Ok button and act on displayPhase.
 * Cards travel one way, from CardInfos to the stage and on to the grid, with currentRewardIndex
 * and rewardItems tracking how far they have come. Leave plays the exit, closes the window and
 * then runs a follow-up action if there is one.
 */
namespace Velmora;

/// <summary>A chest shakes and bursts, gives up its cards one by one, and then shows all that it held.</summary>
public sealed partial class ChestRewardsDialog : UIWindow<ChestRewardsDialog>
{
    private const string BuyChestDiscountKey = "ShopBoxContiBuyCoe";
    private const int MaxColumns = 5;
    private const float GridWidth = 640;
    private const float RowSpacing = 160;

    /// <summary>A few cards keep this step rather than spread to the edges of the grid, where they would read apart.</summary>
    private const float ColumnSpacing = 160;

    private readonly List<CardRewardItem> rewardItems = [];
    /// <summary>
    /// Holds one grid slot for each card, computed in Init before the first card is dealt and
    /// indexed in dealing order.
    /// </summary>
    private readonly List<Vector2> itemPositions = [];
    private DialogParam dialogParam;
    /// <summary>
    /// The number of cards already dealt to the stage, and so also the index of the next one.
    /// </summary>
    private int currentRewardIndex;
    private DisplayPhase displayPhase;
    private CardRewardItem? currentDisplayItem;

    public enum DisplayPhase
    {
        /// <summary>
        /// As the zero value it is the phase a new dialog starts in, which makes Init's call to
        /// Advance play the opening.
        /// </summary>
        PlayChestOpen,
        OneByOne,
        ShowAll,
    }

    private int CardsLeft => dialogParam.CardInfos.Count - currentRewardIndex;

    /// <summary>Only shows rewards; <see cref="GetRewardAndShow"/> grants them.</summary>
    public static ChestRewardsDialog? Show(DialogParam dialogParam) =>
        OpenDialog(MainMenuDialogAsset.ChestRewardsDialog)?.Set(dialog => dialog.Init(dialogParam));

    /// <summary>
    /// Rounds up in whole numbers: 5 cards give (5 + 4) / 5 = 1 row, and 6 give 2.
    /// </summary>
    private static int RowsFor(int count) => (count + MaxColumns - 1) / MaxColumns;

    /// <summary>
    /// Centres the grid on its parent's origin, top row first. Seven cards make 5 columns of 640 /
    /// 5 = 128 and 2 rows, so index 6 lands at x = 128 * (1 - 2) = -128, y = 160 * (0.5 - 1) = -80;
    /// a short last row fills from the left. Three cards keep the step of 160. For zero cards the
    /// selector does not run, so nothing is divided by zero columns.
    /// </summary>
    private static IEnumerable<Vector2> GridPositions(int count)
    {
        var (columns, rows) = (Math.Min(MaxColumns, count), RowsFor(count));
        return Enumerable.Range(0, count).Select(index => new Vector2(
            MathF.Min(GridWidth / columns, ColumnSpacing) * (index % columns - (columns - 1) / 2f), RowSpacing * ((rows - 1) / 2f - index / columns)));
    }

    /// <summary>
    /// Must run once per dialog, because itemPositions is appended to and not cleared. The
    /// parameters are stored first, since CardsLeft and UpdateButtons read them.
    /// </summary>
    private void Init(DialogParam given)
    {
        dialogParam = given;
        chestName.Text = ChestLook.Name(given.ChestId);
        ShowChest(open: false);
        openedChest.Sprite = ChestLook.Icon(given.ChestId, open: true);
        chestGlowEffect.Tint(QualityColor.Get(MetaManager.cardChestMetas[given.ChestId].Quality));
        itemPositions.AddRange(GridPositions(given.CardInfos.Count));

        (coinsParent.Active, coinsText.Text) = (given.Coins > 0, Kit.Number(given.Coins));
        (diamondsParent.Active, diamondsText.Text) = (given.Diamonds > 0, Kit.Number(given.Diamonds));
        // Without a price the labels stay empty, which is harmless because UpdateButtons then
        // hides the buy button.
        if (given.ChestPrice > 0)
        {
            originChestPriceText.Text = Kit.Number(given.ChestPrice);
            chestPriceText.Text = Kit.Number(BuyAgainPrice(given.ChestPrice));
            chestPriceTone.Show(CurrencyType.Diamond, BuyAgainPrice(given.ChestPrice));
        }

        UpdateButtons();
        Advance();
    }

    private void UpdateButtons()
    {
        var moreToCome = displayPhase == DisplayPhase.OneByOne && CardsLeft > 0;
        showAllBtn.Shown(moreToCome);
        cardsLeftBadge.Shown(moreToCome);
        cardsLeftText.Text = Kit.Number(CardsLeft);
        buyChestBtn.Shown(displayPhase == DisplayPhase.ShowAll && dialogParam is { ChestPrice: > 0, MoreChestAction: not null });
    }

    private void Advance()
    {
        switch (displayPhase)
        {
            case DisplayPhase.PlayChestOpen:
                PlayChestOpen();
                break;
            case DisplayPhase.OneByOne when CardsLeft > 0:
                Flash();
                ShowNextCard();
                // ShowNextCard has already moved the index on, so the card now on stage is at
                // index - 1.
                PlayCardLeap(dialogParam.CardInfos[currentRewardIndex - 1]);
                AudioManager.Instance.PlaySound(SoundAsset.GainCard);
                // Comes after the deal so that the badge counts what is still to come: with 3
                // cards it reads 2 after the first and disappears with the last.
                UpdateButtons();
                break;
            case DisplayPhase.OneByOne:
                OnShowAllClick();
                break;
            default:
                Leave(null).Forget();
                break;
        }
    }

    private void OnShowAllClick()
    {
        displayPhase = DisplayPhase.ShowAll;
        Flash();
        ShowAll();
        UpdateButtons();
    }

    private void OnBuyChestClick() => Leave(dialogParam.MoreChestAction).Forget();

    private void ShowNextCard()
    {
        MoveStageCardToGrid();
        currentDisplayItem = new CardRewardItem();
        rewardDisplayParent.Add(currentDisplayItem);
        currentDisplayItem.Show(dialogParam.CardInfos[currentRewardIndex++]);
        currentDisplayItem.SetStatus(CardRewardItem.ItemStatus.Entrance, null);
    }

    private void MoveStageCardToGrid()
    {
        if (currentDisplayItem is { } item)
        {
            currentDisplayItem = null;
            item.SetStatus(CardRewardItem.ItemStatus.Idle, null);
            // The count is read before the item is added, so the first card takes slot 0.
            rewardListParent.Add(item.At(itemPositions[rewardItems.Count]));
            rewardItems.Add(item);
        }
    }

    private void ShowAll()
    {
        // Deals the remaining cards through the stage, so that they enter the grid in the same
        // order as by tapping. The last one is still on stage after the loop, hence the extra
        // move.
        while (CardsLeft > 0)
        {
            ShowNextCard();
        }

        MoveStageCardToGrid();
        rewardItems.ForEach(item => item.SetStatus(CardRewardItem.ItemStatus.Idle, null));
        currencyGroup.Alpha = coinsParent.Active || diamondsParent.Active ? 1 : 0;
        (rewardListParent.Alpha, rewardDisplayParent.Alpha) = (1, 0);
        PlayFinale();

        if (coinsParent.Active)
        {
            AudioManager.Instance.PlaySound(SoundAsset.Coin);
        }

        if (diamondsParent.Active)
        {
            AudioManager.Instance.PlaySound(SoundAsset.Diamond);
        }

        showRewardCover.BlocksRaycasts = false;
    }

    private async Task Leave(Action? afterwards)
    {
        actionsGroup.Reveal(false);
        await PlayExit();
        CloseWindow();
        // Runs after the window has closed, so a further purchase does not start under this
        // dialog.
        afterwards?.Invoke();
    }
}
