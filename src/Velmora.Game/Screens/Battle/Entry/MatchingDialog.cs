/*
 * Pretends to search for a rival and then opens the loading dialog. Show starts the clock, and
 * Update ends the search once matchedTime passes mockMatchTime, after which a timer calls
 * EnterBattle a second later. PrepareBattleData makes the rival and stores the mode, players,
 * decks and own emoji set in DataCache. Show does not call it, so the opener has to, before the
 * search runs out.
 */
using static Velmora.UserBattleData;

namespace Velmora;

/// <summary>Where every battle starts: a short pretended search, which makes the rival and writes the set-up.</summary>
public sealed partial class MatchingDialog : UIWindow<MatchingDialog>
{
    private float mockMatchTime;
    private float matchedTime;
    private bool matching;
    private bool cancelable = true;

    /// <summary>The tip's box at its full width, taken when the first tip is shown.</summary>
    private Vector2? tipBox;

    protected override Action BackAction => OnCancelClick;

    public static MatchingDialog Show(bool canCancel = true)
    {
        var dialog = OpenDialog(MainMenuDialogAsset.MatchingDialog)
            ?? throw new InvalidOperationException("The main menu's templates are not loaded.");
        // Must be set before StartMatch, which picks the search time and the button's visibility
        // by it.
        dialog.cancelable = canCancel;
        dialog.StartMatch();
        return dialog;
    }

    public void PrepareBattleData(BattleMode mode, bool inGuide = false)
    {
        DataCache.Set(DataCache.Keys.BattleMode, mode);
        var player = new UserInfo(UserData.Name, UserData.Rank, winRate: WinRate, criticalDamage: UserCardData.CardCriticDamage);
        var selfCards = mode == BattleMode.Random ? AtArenaLevel(CurrentArenaCardSet) : new(UserCardData.CurrentSetData());

        var computer = AIInfo.Instance;
        // Has to run before the computer's name, trophies and cards are read below. It gets the
        // player's own deck and streak to work from.
        computer.RefreshData(mode, UserData.Rank, UserCardData.CardCriticDamage, ContinuationWin, selfCards);
        var rival = inGuide ? new UserInfo(Kit.Text("battle.trainer"), rank: 0, winRate: 0) : new UserInfo(
            computer.AIName,
            computer.AITrophy,
            winRate: MathF.Round(Rng.Range(0.4f, 0.6f), 2),
            criticalDamage: computer.AICardCritDamage);
        var rivalCards = inGuide ? new Dictionary<int, int>(DataConstant.DefaultCardLevelData) : new(computer.AICards);
        // Both sides get the rival's card ids at arena level. The right side is evaluated in full
        // before either variable changes.
        if (mode == BattleMode.Mirror)
        {
            (selfCards, rivalCards) = (AtArenaLevel(rivalCards.Keys), AtArenaLevel(rivalCards.Keys));
        }

        DataCache.Set(DataCache.Keys.PlayerInfo, player);
        DataCache.Set(DataCache.Keys.SelfBattleCards, selfCards);
        DataCache.Set(
            DataCache.Keys.SelfEmojiId,
            UserShopData.HasPremiumEmoji(1) ? BattleHandOver.PremiumEmojiSet : BattleHandOver.DefaultEmojiSet);
        DataCache.Set(DataCache.Keys.RivalInfo, rival);
        DataCache.Set(DataCache.Keys.RivalBattleCards, rivalCards);
        statusText.Text = Kit.Text(mode == BattleMode.Coop ? "battle.findPartner" : "battle.findRival");
    }

    public void StartMatch()
    {
        (matching, matchedTime) = (true, 0);
        mockMatchTime = AppMain.Instance.UseDebugConfig || !cancelable ? 0.1f : Rng.Range(3f, 5f);
        cancelButton.Node.Active = cancelable;
        OnNextTipClick();
    }

    public void OnNextTipClick()
    {
        // Once the match is found, taps no longer change the tip; without a random tip the old one
        // stays.
        if (matching && TipMeta.GetRandomTip() is { } tip)
        {
            ShowTip(MultiLanguageMeta.TryGetText(tip.ml_content));
        }
    }

    /// <summary>
    /// Sets a tip of several lines as narrow as it goes without another line or a smaller size, so that its lines come out
    /// even and the last is never a word alone.
    /// </summary>
    internal void ShowTip(string text)
    {
        var box = tipText.Node;
        var full = tipBox ??= box.SizeDelta;
        // Back to full width first, or each tip would be measured in the box that the previous one
        // had narrowed.
        box.SizeDelta = full;
        tipText.Text = text;
        var (height, size) = (tipText.TextSize.Y, tipText.FittedFontSize);

        // How much narrower it may be, between what keeps the lines and what is too much or half the width.
        var (kept, lost) = (0f, box.Size.X / 2);
        // Halves the gap between a narrowing known to fit (kept) and the limit (lost). In a box
        // 400 wide, lost starts at 200 and the first trial is 100: if the height and font size
        // hold, 150 is next, otherwise 50. It stops within one unit, here after eight trials.
        while (lost - kept > 1)
        {
            var trial = (kept + lost) / 2;
            box.SizeDelta = full - new Vector2(trial, 0);
            (kept, lost) = tipText.TextSize.Y == height && tipText.FittedFontSize == size ? (trial, lost) : (kept, trial);
        }

        // The last trial may have failed, so the box is set to the last width that fitted.
        box.SizeDelta = full - new Vector2(kept, 0);
    }

    public void OnCancelClick()
    {
        // The back action comes here too, so hiding the button alone would not stop a cancel after
        // the match.
        if (cancelable && matching)
        {
            CloseWindow();
        }
    }

    public void EnterBattle()
    {
        // The dialog may have closed in the second before the timer fires; then no battle may
        // load.
        if (IsOpen)
        {
            CloseWindow();
            BattleLoadingDialog.Show().StartLoading();
        }
    }

    protected override void Update()
    {
        matchedTime += Time.DeltaTime;
        // A full turn takes three seconds. The clock runs on after the match, so the ring keeps
        // turning until the dialog closes.
        indicator.Rotation = matchedTime * 120 % 360;
        if (matching && matchedTime > mockMatchTime)
        {
            // Clearing matching makes this branch run once per search; otherwise every frame would
            // add another timer.
            matching = cancelButton.Node.Active = false;
            statusText.Text = Kit.Text("battle.matched");
            statusText.Node.TweenScale(1, 0.3f).From(1.5f).WithEase(Ease.OutBack);
            TimerManager.AddTimer(TimerType.Normal, _ => EnterBattle(), delay: 1, interval: 1, invokeTimes: 1);
        }
    }

    private static Dictionary<int, int> AtArenaLevel(IEnumerable<int> cardIds) =>
        AICardDeckHandler.CombineArenaCards([.. cardIds]);
}
