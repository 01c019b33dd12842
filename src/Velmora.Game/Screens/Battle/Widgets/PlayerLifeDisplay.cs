namespace Velmora;

/// <summary>A side's row of hearts.</summary>
public sealed class PlayerLifeDisplay : Component
{
    private const float Spacing = 35;

    private readonly Node lifeItemParent;
    private readonly List<PlayerLifeItem> lifeItems = [];

    /// <summary>The hearts start at the given x and run away from the display's origin.</summary>
    public PlayerLifeDisplay(float firstHeartX) => this.Add(lifeItemParent = new Node("Hearts").At(firstHeartX, 0));

    public int MaxLife { get; private set; }

    /// <summary>The lives that the row was set up with.</summary>
    public int CurrentLife { get; private set; }

    public void Init(int max)
    {
        MaxLife = CurrentLife = max;
        lifeItems.Clear();
        lifeItemParent.DestroyAllChildren();
        var step = lifeItemParent.AnchoredPosition.X < 0 ? -Spacing : Spacing;
        lifeItems.AddRange(Enumerable.Range(0, max).Select(index => new PlayerLifeItem().At(step * index, 0)));
        lifeItemParent.Add(lifeItems);
    }

    public void SetLife(int life)
    {
        foreach (var (index, heart) in lifeItems.Index())
        {
            heart.SetStatus(index < life);
        }
    }
}
