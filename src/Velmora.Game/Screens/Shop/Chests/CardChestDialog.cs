/*
 * Fills the chest preview and turns its taps into callbacks. Show stores the chest, the action and
 * the callbacks, then Init sets the look, the counts per rarity and the one visible button. A
 * chest with specific rewards gets its counts from its own table and offers an info button on each
 * row, which opens the bubble of possible cards; other chests depend on the player's rank level
 * and have no such button. Both ways out go through CloseThen.
 */
namespace Velmora;

/// <summary>Shows what a chest can hold, with one action. Any change is left to the caller's callback.</summary>
public sealed partial class CardChestDialog : UIWindow<CardChestDialog>
{
    /// <summary>
    /// Goes with coins: their plate stands at -185 and the cards at 0 and 185, which leaves 7 units
    /// between plates 178 wide.
    /// </summary>
    private const float PosXOf3 = 185;
    private const float PosX1Of2 = -75;
    private const float PosX2Of2 = 125;
    /// <summary>
    /// Rows are 64 high, so two lines at 34 and -34 are 4 units apart.
    /// </summary>
    private const float PosYOf2 = 34;
    private const float ContentsMargin = 8;

    private int chestId;
    private MainAction mainAction;
    private Action? actionCallBack;
    private Action? closeCallback;
    private int diamondCost;
    /// <summary>
    /// The rarity whose bubble is open, or 0 for none, which no rarity uses.
    /// </summary>
    private int currentInfoBubble;

    /// <summary>They differ only in the button that is shown.</summary>
    public enum MainAction
    {
        /// <summary>
        /// The order must match mainActions, since the value serves as an index into it.
        /// </summary>
        Ok,
        Open,
        AdvOpen,
        Buy,
    }

    protected override Action BackAction => OnCloseCLick;

    /// <summary>Either callback runs after the preview has closed.</summary>
    public static CardChestDialog? Show(
        int chestId, MainAction action, Action? actionCallback = null, int cost = 0, Action? closeCallback = null) =>
        OpenDialog(MainMenuDialogAsset.CardChestDialog)?.Set(dialog =>
        {
            (dialog.chestId, dialog.mainAction, dialog.diamondCost) = (chestId, action, cost);
            (dialog.actionCallBack, dialog.closeCallback) = (actionCallback, closeCallback);
            // Runs last because it reads the fields set just above.
            dialog.Init();
        });

    public void OnActionClick() => CloseThen(actionCallBack);

    /// <summary>
    /// Reached from the back action as well as the close button, so closeCallback runs for both.
    /// </summary>
    public void OnCloseCLick() => CloseThen(closeCallback);

    /// <summary>
    /// A second tap on the same rarity closes the bubble, and a tap on another moves it. The chest
    /// must have SpecificContent for the rarity, which holds because the info button is shown just
    /// for such chests and for rows with cards.
    /// </summary>
    public void OnCardsInfoClick(int rare)
    {
        if (rare == currentInfoBubble)
        {
            OnEmptyClick();
            return;
        }

        currentInfoBubble = rare;
        var bubble = cardsContentBubble.Node;
        // Stops a pop-in still running from an earlier tap, which would otherwise work against the
        // new one.
        bubble.KillTweens();
        cardsContentBubble.Group.Reveal(true);
        // Must come before Show, which uses the bubble's position to centre the list and to work
        // out the room above it.
        bubble.Position = cardsInfos[rare - 1].ActionButtonPosition;
        cardsContentBubble.Show(MetaManager.cardChestMetas[chestId].SpecificContent[rare], ContentsCeiling());
        bubble.TweenScale(1, 0.3f).From(0).WithEase(Ease.OutBack);
    }

    /// <summary>Below the title and the close button, so that the list of a large chest leaves them in sight.</summary>
    private float ContentsCeiling()
    {
        // Relies on the tree that Kit.Dialog builds: the title's parent has a sibling named
        // "Close". The lookup fails if either changes.
        var ribbon = chestName.Node.Parent!;
        var close = ribbon.Parent!.Find("Close")!;
        // Heights grow upwards, so the smaller bottom edge is the lower one: edges at 300 and 290
        // give a ceiling of 282.
        return MathF.Min(ribbon.WorldRect.Bottom, close.WorldRect.Bottom) - ContentsMargin;
    }

    public void OnEmptyClick()
    {
        cardsContentBubble.Group.Reveal(false);
        // Without this the next tap on the same rarity would count as a second tap and open
        // nothing.
        currentInfoBubble = 0;
    }

    private void CloseThen(Action? callback)
    {
        CloseWindow();
        callback?.Invoke();
    }

    private void Init()
    {
        var chest = MetaManager.cardChestMetas[chestId];
        chestIcon.Sprite = ChestLook.Icon(chestId);
        chestIcon.SetNativeSize();
        chestName.Text = ChestLook.Name(chestId);
        rays.Color = QualityColor.Get(chest.Quality).WithAlpha(rays.Alpha);

        var rarities = Enumerable.Range(1, cardsInfos.Length);
        if (chest.IsSpecificRewards)
        {
            // A rarity missing from the table counts 0, which hides its row. The count is read
            // from the first card listed, so a list that is present must not be empty.
            int[] counts = [.. rarities.Select(rare => chest.SpecificContent.GetValueOrDefault(rare)?[0].Count ?? 0)];
            SetupCards(hasCoins: false, counts, showAction: true, legendCardChance: 0);
        }
        else
        {
            var content = chest.ClassDriveContent[UserData.RankLevel];
            coinsText.Text = Kit.Number(content.Coins);
            int[] counts = [.. rarities.Select(rare => CardChestMeta.ContentCardCount(content, rare))];
            SetupCards(content.Coins > 0, counts, showAction: false, content.LegendaryCardChance);
        }

        SetupActions();
    }

    private void SetupCards(bool hasCoins, int[] counts, bool showAction, float legendCardChance)
    {
        var total = counts.Count(count => count > 0);
        coins.Shown(hasCoins).At(-PosXOf3, 0);

        // Counts just the visible rows, so an absent rarity leaves no hole.
        var slot = 0;
        foreach (var (index, row) in cardsInfos.Index())
        {
            row.Shown(counts[index] > 0);
            if (counts[index] > 0)
            {
                // Only the highest rarity can be uncertain: a chance of 0.3 reads "0~1", while a
                // chance of 1 shows the count itself.
                var isUncertain = index == cardsInfos.Length - 1 && legendCardChance is > 0 and < 1;
                row.Show(isUncertain ? "0~1" : FormattableString.Invariant($"x{counts[index]}"), showAction);
                row.At(SlotPosition(slot++, total, hasCoins));
            }
        }
    }

    /// <summary>
    /// Fills two columns, left first. Three rows without coins land at (-75, 34), (125, 34) and
    /// (-75, -34); with coins, two land at 0 and 185, and a single one at 125. There are places for
    /// four rows, as a fifth would fall on the third.
    /// </summary>
    private static Vector2 SlotPosition(int slot, int total, bool hasCoins)
    {
        var (only, left, right) = hasCoins ? (PosX2Of2, 0f, PosXOf3) : (0f, PosX1Of2, PosX2Of2);
        return new Vector2(total == 1 ? only : slot % 2 == 0 ? left : right, total <= 2 ? 0 : slot < 2 ? PosYOf2 : -PosYOf2);
    }

    private void SetupActions()
    {
        foreach (var (index, button) in mainActions.Index())
        {
            button.Shown(index == (int)mainAction);
        }

        buyButton.Show(CurrencyType.Diamond, diamondCost);
    }
}
