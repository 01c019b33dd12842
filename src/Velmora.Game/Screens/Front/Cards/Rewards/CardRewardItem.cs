namespace Velmora;

/// <summary>A card that was just gained: it enters in a burst of light as its pieces count up, then rests in a halo.</summary>
public sealed partial class CardRewardItem : Component
{
    private const float Beat = 0.3f;
    private const float FlightSeconds = 1.5f;

    private ItemInfo itemInfo;
    private int maxPieces;
    private bool isLegend;

    public enum ItemStatus
    {
        None,
        Entrance,
        Idle,
    }

    public ItemStatus itemStatus { get; private set; }

    private int TotalPieces => itemInfo.FromPieces + itemInfo.PiecesCount;

    /// <summary>The cell stays invisible until it is given a status.</summary>
    public void Show(ItemInfo info)
    {
        itemInfo = info;
        var meta = MetaManager.cardBaseMetas[info.CardId];
        var color = QualityColor.Get(meta.rare);
        isLegend = meta.rare == (int)ItemMeta.Quality.Legend;
        backgroundLight.Color = halo.Color = color;
        cardBasic.Show(info.CardId);
        (cardName.Text, cardName.Color) = (MultiLanguageMeta.TryGetText(meta.ml_name), color);
        maxPieces = CardUpgradeMeta.GetRequireAmount(meta.rare, info.CardLevel);
        countText.Text = info.PiecesCount < 2 ? "" : FormattableString.Invariant($"x{info.PiecesCount}");
        newTag.Shown(info.IsNew);
        piecesProgress.Show(info.FromPieces, maxPieces);
        Group.Alpha = 0;
        legendEffectParent.Active = isLegend;
    }

    /// <summary>An entrance calls back when its light is up, the others at once.</summary>
    public void SetStatus(ItemStatus status, Action? callback = null)
    {
        itemStatus = status;
        Array.ForEach<SceneObject>([haloGroup, backgroundLightGroup, Group, cardBasic], part => part.KillTweens());
        cardBasic.Scaled(1);
        backgroundLightGroup.Alpha = haloGroup.Alpha = 0;
        Group.Alpha = status == ItemStatus.None ? 0 : 1;
        if (status == ItemStatus.Entrance)
        {
            Enter(callback);
            return;
        }

        if (status == ItemStatus.Idle)
        {
            Rest();
        }

        callback?.Invoke();
    }

    /// <summary>Shrinks on its way to a point of the world.</summary>
    public Sequence FlyTo(Vector2 target) => new Sequence(this)
        .Append(Node.TweenMove(target, FlightSeconds).WithEase(Ease.OutQuart))
        .Join(Node.TweenScale(0.33f, FlightSeconds).WithEase(Ease.OutQuart));

    private void Enter(Action? callback)
    {
        // An arrival that a tap may finish, so that a tap on a card that has all but come in is never lost.
        this.Scaled(1.2f);
        new Sequence(cardBasic)
            .AppendInterval(Beat)
            .Append(cardBasic.Node.TweenScale(1.2f, 0.2f))
            .Append(cardBasic.Node.TweenScale(1, 0.2f).WithEase(Ease.InQuad))
            .Skippable();
        backgroundLightGroup.TweenFade(1, 0.4f).WithDelay(Beat).Skippable().OnComplete(() => callback?.Invoke());
        if (isLegend)
        {
            legendEffect.Shown(true).Play("Play", 1);
        }

        // On the stage the name goes right under the card and the pieces under the name, all clear of the chest below.
        // The count turns the bar full where it reaches a level's pieces, not after it has counted past them.
        var full = maxPieces > 0 ? Math.Clamp(maxPieces, itemInfo.FromPieces, TotalPieces) : TotalPieces;
        piecesProgress.Shown(true).At(0, -150).Play(itemInfo.FromPieces, full, () => piecesProgress.Play(full, TotalPieces));
        cardName.At(0, -94).Sized(320, 56).FontSize = 40;
    }

    private void Rest()
    {
        this.Scaled(1);
        haloGroup.Alpha = 1;
        new Sequence(haloGroup)
            .Append(haloGroup.TweenFade(0.5f, 1))
            .Append(haloGroup.TweenFade(1, 1).WithEase(Ease.InQuad))
            .WithDelay(Beat)
            .WithLoops(Tween.Endless);
        piecesProgress.Hidden().Show(TotalPieces, maxPieces);
        cardName.At(0, -78).Sized(140, 28).FontSize = 20;
        legendEffect.Hidden().Stop();
    }

    /// <summary><paramref name="FromPieces"/> is what the player had before, <paramref name="PiecesCount"/> the gain.</summary>
    public readonly record struct ItemInfo(int CardId, int CardLevel, int FromPieces, int PiecesCount, bool IsNew);
}
