/*
 * Swaps a full heart for an empty one or back, with a pop from 1.8 times its size.
 */
namespace Velmora;

/// <summary>One heart, full or empty.</summary>
public sealed class PlayerLifeItem : Component
{
    private readonly Node life;
    private readonly Node emptyLife;

    public PlayerLifeItem() => this.Add(emptyLife = Kit.Icon("heart_empty", 38).Hidden().Node, life = Kit.Icon("heart", 38).Node);

    public bool isFull { get; private set; } = true;

    public void SetStatus(bool full)
    {
        // The row sets all its hearts at each step, and only the one that changes may pop.
        if (full != isFull)
        {
            (isFull, life.Active, emptyLife.Active) = (full, full, !full);
            Node.TweenScale(1, PlayerLifeDisplay.BreakSeconds).From(1.8f).WithEase(Ease.OutBack);
        }
    }
}
