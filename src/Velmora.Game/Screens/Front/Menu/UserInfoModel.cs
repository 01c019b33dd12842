/*
 * Writes a player's name, balances, trophies and win rate into optional widgets; one that the
 * template leaves null is skipped. Values arrive through ShowInfo and the Update methods, or from
 * name and currency events, which are heard between OnEnable and OnDisable if listenUpdates is set
 * and acted on only while IsSelf is. A trophy count also decides the class, and with it the
 * progress bar, the class label and the badge.
 */
namespace Velmora;

/// <summary>Shows a <see cref="UserInfo"/> in whichever widgets its template hands it.</summary>
public sealed class UserInfoModel : Component
{
    private const float PulseSeconds = 0.1f;

    /// <summary>
    /// The level last given to UpdateRank, kept so that ShowClass can write the label again in a
    /// new language. At 0 no rank has been shown, and the label is left alone.
    /// </summary>
    private int shownClass;

    /// <summary>
    /// A name is one word of up to twenty letters: it shrinks instead of breaking, and loses its end where even the least
    /// size of text is too wide.
    /// </summary>
    public Label? labelName { get; init => field = value?.Set(label => label.Wrap = false); }

    public Label? labelCoin { get; init; }
    public Label? labelDiamond { get; init; }
    public ButtonBehaviour? btnCoinAdd { get; init; }
    public Image? spriteCoin { get; init; }
    public Label? labelRank { get; init; }
    public Label? labelRankLevel { get; init; }

    /// <summary>It takes the badge's own size, so a template scales it to fit.</summary>
    public Image? spRankLevel { get; init; }

    public Slider? rankProgress { get; init; }
    public Label? winRateText { get; init; }

    /// <summary>Whether it follows the player's name and balances while <see cref="IsSelf"/> is set.</summary>
    public bool listenUpdates { get; init; }

    public bool IsSelf { get; set; }

    public void ShowInfo(UserInfo info) => ShowInfo(info.Name, info.Rank, info.Coin, info.Diamond, info.WinRate);

    /// <summary>What is absent stays as it was.</summary>
    public void ShowInfo(string? name, int? rank = null, int? coin = null, int? diamond = null, float? winRate = null)
    {
        // An empty name counts as absent, while a number is skipped only when null: a balance of 0
        // is shown.
        if (!string.IsNullOrEmpty(name))
        {
            UpdateName(name);
        }

        Given(coin, UpdateCoin);
        Given(diamond, UpdateDiamond);
        Given(rank, UpdateRank);
        Given(winRate, UpdateWinRate);
    }

    public void UpdateName(string name) => labelName?.ShowShortened(name);

    public void UpdateCoin(int coin) => labelCoin?.Text = Kit.Number(coin);

    public void UpdateDiamond(int diamond) => labelDiamond?.Text = Kit.Number(diamond);

    public void UpdateRank(int rank)
    {
        var level = RankLevelMeta.GetLevel(rank);
        labelRank?.Text = Kit.Number(rank);
        SetRankProgress(rank, level);
        // Stored first, because ShowClass reads it.
        shownClass = level;
        ShowClass();
        spRankLevel?.Sprite = CommonAssets.Instance.GetRankIcon(level);
        // Has to follow the change of sprite, from which the size is taken.
        spRankLevel?.SetNativeSize();
    }

    /// <summary>
    /// The share is rounded to a whole percentage, and an exact half goes to the even number: 0.125
    /// gives 12.5 and shows 12%.
    /// </summary>
    public void UpdateWinRate(float winRate) => winRateText?.Text = Kit.Number((int)MathF.Round(winRate * 100)) + "%";

    /// <summary>
    /// The highest class has no next one to measure progress towards, so its bar is simply full.
    /// </summary>
    public void SetRankProgress(int rank, int rankLevel) =>
        rankProgress?.Value = rankLevel >= RankLevelMeta.MaxRankLevel ? 1 : RankLevelMeta.ShareOfClass(rank, rankLevel);

    /// <summary>Counts the coins up or down while their icon pulses.</summary>
    public void ChangeCoin(int from, int to, float duration)
    {
        if (from == to)
        {
            return;
        }

        labelCoin?.GetOrAddComponent<NumAnim>().PlayAnim(from, to, duration);
        // Without an icon or a duration the number is still handed to PlayAnim, and only the pulse
        // is left out.
        if (spriteCoin?.Node is not { } icon || duration <= 0)
        {
            return;
        }

        // One beat is 0.1 s up and 0.1 s down, so a count of 1 s has room for five. The loop has
        // no end of its own; the delayed call below stops it.
        new Sequence(icon)
            .Append(icon.TweenScale(1.2f, PulseSeconds))
            .Append(icon.TweenScale(1, PulseSeconds))
            .WithLoops(Tween.Endless);
        Invoke(() =>
        {
            // The loop may be cut at any size between 1 and 1.2, so a last tween brings the icon
            // back to 1.
            icon.KillTweens();
            icon.TweenScale(1, PulseSeconds);
        }, duration);
    }

    protected override void OnEnable()
    {
        // Heard whatever listenUpdates says, since the class label is translated text even in a
        // row that shows someone else.
        LanguageManager.LanguageChangeEvent += ShowClass;
        // listenUpdates can be set only at creation, so OnDisable takes the same branch and
        // removes just what was added here. IsSelf can change later, which is why the handlers
        // test it when they are called.
        if (listenUpdates)
        {
            UserData.UserNameChangedEvent += OnNameChanged;
            EventManager.Instance.Register(CurrencyChangedEvent.EventId, OnCurrencyChanged);
            btnCoinAdd?.ClickEvent += OnCoinAddClick;
        }
    }

    protected override void OnDisable()
    {
        LanguageManager.LanguageChangeEvent -= ShowClass;
        if (listenUpdates)
        {
            UserData.UserNameChangedEvent -= OnNameChanged;
            EventManager.Instance.Unregister(CurrencyChangedEvent.EventId, OnCurrencyChanged);
            btnCoinAdd?.ClickEvent -= OnCoinAddClick;
        }
    }

    private void ShowClass()
    {
        if (shownClass > 0)
        {
            labelRankLevel?.Text = Kit.Text("reward.classNumber", shownClass);
        }
    }

    /// <summary>
    /// The struct constraint makes T? a nullable value, so the update methods can take plain
    /// numbers and never meet null.
    /// </summary>
    private static void Given<T>(T? value, Action<T> show)
        where T : struct
    {
        if (value is { } present)
        {
            show(present);
        }
    }

    private void OnNameChanged(string name)
    {
        if (IsSelf)
        {
            UpdateName(name);
        }
    }

    private void OnCurrencyChanged(BaseGameEventArgs args)
    {
        if (!IsSelf || args is not CurrencyChangedEvent change)
        {
            return;
        }

        // Trophies go through UpdateRank, so the class, bar and badge change along with the
        // number. Any other currency gives null and changes nothing.
        Action<int>? show = change.Type switch
        {
            CurrencyType.Diamond => UpdateDiamond,
            CurrencyType.Trophy => UpdateRank,
            CurrencyType.Coin => UpdateCoin,
            _ => null,
        };
        show?.Invoke(change.NewAmount);
    }

    /// <summary>
    /// Only logs the click; it neither opens the shop nor scrolls to it.
    /// </summary>
    private void OnCoinAddClick()
    {
        if (IsSelf)
        {
            SDKUtilsWrap.SdkLogEvent("openshop_coin");
        }
    }
}
