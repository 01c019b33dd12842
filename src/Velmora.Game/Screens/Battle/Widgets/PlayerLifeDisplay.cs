namespace Velmora;

/// <summary>
/// A side's row of hearts. Hearts lost at once break one after the other, so that each break is seen, and none breaks
/// while the row is held, as it is while something stands over it.
/// </summary>
public sealed class PlayerLifeDisplay : Component
{
    /// <summary>Seconds from one heart's break to the next one's, when several go at once.</summary>
    public const float BreakInterval = 0.4f;

    /// <summary>Seconds that a heart takes to settle after its break.</summary>
    public const float BreakSeconds = 0.4f;

    private const float Spacing = 35;

    private readonly Node lifeItemParent;
    private readonly List<PlayerLifeItem> lifeItems = [];
    private int shownLife;
    private int targetLife;
    private double lastBreak = double.NegativeInfinity;

    /// <summary>The hearts start at the given x and run away from the display's origin.</summary>
    public PlayerLifeDisplay(float firstHeartX) => this.Add(lifeItemParent = new Node("Hearts").At(firstHeartX, 0));

    public int MaxLife { get; private set; }

    /// <summary>The lives that the row was set up with.</summary>
    public int CurrentLife { get; private set; }

    /// <summary>While set, the row keeps the hearts it shows, and breaks what it owes once it is let go.</summary>
    public bool Held { get; set; }

    /// <summary>
    /// The game time of the last break once the row shows the lives it was given; null while it still owes one. A row out
    /// of sight, as in Co-op, owes nothing.
    /// </summary>
    public double? SettledSince => shownLife == targetLife || !Node.ActiveInHierarchy ? lastBreak : null;

    public void Init(int max)
    {
        MaxLife = CurrentLife = shownLife = targetLife = max;
        lastBreak = double.NegativeInfinity;
        lifeItems.Clear();
        lifeItemParent.DestroyAllChildren();
        var step = lifeItemParent.AnchoredPosition.X < 0 ? -Spacing : Spacing;
        lifeItems.AddRange(Enumerable.Range(0, max).Select(index => new PlayerLifeItem().At(step * index, 0)));
        lifeItemParent.Add(lifeItems);
    }

    public void SetLife(int life)
    {
        targetLife = Math.Clamp(life, 0, MaxLife);
        StepWhenDue();
    }

    protected override void Update() => StepWhenDue();

    private void StepWhenDue()
    {
        if (shownLife == targetLife || Held || Time.Elapsed < lastBreak + BreakInterval)
        {
            return;
        }

        shownLife += Math.Sign(targetLife - shownLife);
        lastBreak = Time.Elapsed;
        foreach (var (index, heart) in lifeItems.Index())
        {
            heart.SetStatus(index < shownLife);
        }
    }
}
