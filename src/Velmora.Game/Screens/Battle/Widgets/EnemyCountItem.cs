/*
 * Grows a pooled skull pip in and shrinks it out, giving it back to its pool only when the
 * shrinking has finished.
 */
namespace Velmora;

/// <summary>One pip of an <see cref="EnemyCountDisplay"/>.</summary>
public sealed class EnemyCountItem : PooledObject
{
    private const float Seconds = 0.2f;

    private readonly Node icon;

    public EnemyCountItem() => this.Add(icon = Kit.Icon("skull", 12).Node);

    public void DoEnter()
    {
        icon.KillTweens();
        icon.TweenScale(1, Seconds).From(0);
    }

    public void DoExit()
    {
        icon.KillTweens();
        icon.TweenScale(0, Seconds).OnComplete(Release);
    }
}
