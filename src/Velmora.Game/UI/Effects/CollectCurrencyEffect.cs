/*
 * Bursts icons out of a world point and flies them to a target. Show takes a pooled instance and
 * places it; Play then starts a routine that launches one icon per frame. Each icon runs its own
 * tween sequence and ends in Arrive, which counts arrivals, raises the events and releases the
 * effect after the last one. The images stay in a list between uses, so a reused effect creates
 * only those it lacks. Callers attach their handlers after Show and before Play, because disabling
 * clears them.
 */
namespace Velmora.Effects;

/// <summary>Currency icons that burst out around a point and fly, one after another, to a counter.</summary>
public sealed class CollectCurrencyEffect : PooledObject
{
    public const int AmountRangeMin = 10;
    public const int AmountRangeMax = 20;
    public const float RadiusRangeMin = 50;
    public const float RadiusRangeMax = 150;
    public const float TimeScaleMin = 0.1f;
    public const float TimeScaleMax = 10;

    private readonly List<Image> currencyItems = [];
    private int completedCount;

    /// <summary>Raised as each icon arrives, with the number that have.</summary>
    public event Action<int>? OnItemCompleteEvent;

    public event Action? OnEffectCompleteEvent;

    public static DisplayParam DefaultDisplayParam => new(10, 100, 1);

    /// <summary>
    /// Clamped on assignment: a request for 3 icons gives 10, and one for 50 gives 20.
    /// </summary>
    public int Amount { get; set => field = Math.Clamp(value, AmountRangeMin, AmountRangeMax); } = AmountRangeMin;
    public float Radius { get; set => field = Math.Clamp(value, RadiusRangeMin, RadiusRangeMax); } = 100;

    /// <summary>Multiplies every duration.</summary>
    public float TimeScale { get; set => field = Math.Clamp(value, TimeScaleMin, TimeScaleMax); } = 1;

    public static CollectCurrencyEffect Show(Vector2 worldPos, DisplayParam displayParam)
    {
        const string key = CommonUiItemAsset.CollectCurrencyEffect;
        var pool = ObjectPoolManager.Instance.CreateOrGetPool(key, UIRoot.root.GetCachedAsset(key), 1);
        var effect = UIRoot.root.AddTopUi(pool.GetNode()).GetOrAddComponent<CollectCurrencyEffect>();
        effect.Node.Position = worldPos;
        (effect.Amount, effect.Radius, effect.TimeScale) = displayParam;
        return effect;
    }

    /// <summary>
    /// A currency without an icon releases the effect at once, and neither event is raised.
    /// </summary>
    public void Play(CurrencyType currencyType, Vector2 toWorldPos)
    {
        if (CommonAssets.Instance.GetCurrencyIcon(currencyType) is { } icon)
        {
            // The icons are children that move locally, so the target is converted after Show has
            // set the node's position.
            StartRoutine(Emit(icon, Node.ToLocal(toWorldPos)));
        }
        else
        {
            Release();
        }
    }

    // It is deactivated on its way back to the pool, so handlers never carry over to the next use.
    protected override void OnDisable() => (OnItemCompleteEvent, OnEffectCompleteEvent) = (null, null);

    private IEnumerator<Yield> Emit(Sprite icon, Vector2 endLocalPos)
    {
        completedCount = 0;
        for (var index = 0; index < Amount; index++)
        {
            // Launching a frame apart keeps the icons arriving in index order, which Arrive relies
            // on.
            yield return Yield.NextFrame;
            if (index >= currencyItems.Count)
            {
                currencyItems.Add(new Image().Named(StoredText.Of(index)));
                this.Add(currencyItems[index]);
            }

            // A reused icon was left hidden at the last target, so it goes back to the centre
            // first.
            var item = currencyItems[index].At(0, 0).Shown(true);
            item.Sprite = icon;
            item.SetNativeSize();
            // One flight lasts 0.2 + 0.1 + 0.3 = 0.6 seconds at a TimeScale of 1, and 1.2 at 2.
            new Sequence(item)
                .Append(item.Node.TweenLocalMove(Rng.InsideUnitSphere.AsVector2() * Radius, 0.2f * TimeScale))
                .AppendInterval(0.1f * TimeScale)
                .Append(item.Node.TweenLocalMove(endLocalPos, 0.3f * TimeScale).WithEase(Ease.OutSine))
                .OnComplete(Arrive);
        }
    }

    private void Arrive()
    {
        // All flights last equally long, so the count of earlier arrivals is also the index of
        // this icon.
        currencyItems[completedCount++].Hidden();
        OnItemCompleteEvent?.Invoke(completedCount);
        // Amount is read afresh here and in Emit's loop, so it must not change during a play.
        if (completedCount == Amount)
        {
            // Raised before the release, which drops the handlers.
            OnEffectCompleteEvent?.Invoke();
            Release();
        }
    }

    public readonly record struct DisplayParam(int Amount, float Radius, float TimeScale);
}
