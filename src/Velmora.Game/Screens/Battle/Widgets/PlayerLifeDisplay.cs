namespace Velmora;

/// <summary>A side's row of hearts. Hearts lost at once break one after the other, so that each break is seen.</summary>
public sealed class PlayerLifeDisplay : Component
{
    /// <summary>Seconds from one heart's break to the next one's, when several go at once.</summary>
    public const float BreakInterval = 0.4f;

    private const float Spacing = 35;

    private readonly Node lifeItemParent;
    private readonly List<PlayerLifeItem> lifeItems = [];
    private int shownLife;
    private int targetLife;
    private bool stepping;

    /// <summary>The hearts start at the given x and run away from the display's origin.</summary>
    public PlayerLifeDisplay(float firstHeartX) => this.Add(lifeItemParent = new Node("Hearts").At(firstHeartX, 0));

    public int MaxLife { get; private set; }

    /// <summary>The lives that the row was set up with.</summary>
    public int CurrentLife { get; private set; }

    public void Init(int max)
    {
        MaxLife = CurrentLife = shownLife = targetLife = max;
        lifeItems.Clear();
        lifeItemParent.DestroyAllChildren();
        var step = lifeItemParent.AnchoredPosition.X < 0 ? -Spacing : Spacing;
        lifeItems.AddRange(Enumerable.Range(0, max).Select(index => new PlayerLifeItem().At(step * index, 0)));
        lifeItemParent.Add(lifeItems);
    }

    public void SetLife(int life)
    {
        targetLife = Math.Clamp(life, 0, MaxLife);
        if (!stepping)
        {
            StepTowardsLife();
        }
    }

    private void StepTowardsLife()
    {
        stepping = shownLife != targetLife;
        if (stepping)
        {
            shownLife += Math.Sign(targetLife - shownLife);
            foreach (var (index, heart) in lifeItems.Index())
            {
                heart.SetStatus(index < shownLife);
            }

            Invoke(StepTowardsLife, BreakInterval);
        }
    }
}
