/*
 * Keeps a line of pooled pips as long as the last count given to SetCount. Init has to come first,
 * as the line can only shrink without a pool; Clear empties it and drops the pool, so Init is due
 * again before it can grow.
 */
namespace Velmora;

/// <summary>A line of pips, one for each enemy on a road.</summary>
public sealed class EnemyCountDisplay(EnemyCountDisplay.DisplayDirection direction) : Component
{
    private readonly Template itemTemplate = Template.Interface(() => new EnemyCountItem());
    private readonly List<EnemyCountItem> items = [];
    private ObjectPool? itemPool;

    public enum DisplayDirection
    {
        LeftToRight,
        RightToLeft,
        TopToBottom,
        BottomToLeft,
    }

    public int Count => items.Count;

    private string PoolName => FormattableString.Invariant($"{nameof(EnemyCountItem)}_{InstanceId}");

    public void Init()
    {
        itemPool ??= ObjectPoolManager.Instance.CreateOrGetPool(PoolName, itemTemplate, 10);
        SetCount(0);
    }

    public void Clear()
    {
        ObjectPoolManager.Instance.ClearPoolInTime(PoolName, 1);
        SetCount(0);
        itemPool = null;
    }

    public void SetCount(int count)
    {
        // Count rises with each pip, so the next one lands a place further on.
        while (Count < count && itemPool?.GetNode<EnemyCountItem>() is { } pip)
        {
            this.Add(pip.At(CalculateOffset(Count)));
            items.Add(pip);
            pip.DoEnter();
        }

        // A pip leaves the list at once, while its node shrinks and then releases itself. A
        // negative count empties the line.
        while (Count > Math.Max(count, 0))
        {
            items[^1].DoExit();
            items.RemoveAt(Count - 1);
        }
    }

    /// <summary>
    /// Index 2 from right to left: 18 * 2 + 6 = 42, so (-42, 0).
    /// </summary>
    public Vector2 CalculateOffset(int index) => (18 * index + 6) * direction switch
    {
        DisplayDirection.LeftToRight => Vector2.UnitX,
        DisplayDirection.RightToLeft => -Vector2.UnitX,
        DisplayDirection.TopToBottom => -Vector2.UnitY,
        _ => Vector2.UnitY,
    };
}
