namespace Velmora;

/// <summary>Gives its node back to its pool, or destroys it, after a lifetime.</summary>
public sealed class TimeAutoDestroy(float lifeTime) : Component
{
    private float t;

    public float lifeTime { get; set; } = lifeTime;
    public Action? onRelease { get; set; }

    public void ReleaseNow()
    {
        onRelease?.Invoke();
        if (Get<PooledObject>() is { } poolItem)
        {
            poolItem.Release();
        }
        else
        {
            Node.Destroy();
        }
    }

    // However its last use ended, a pooled effect lives its whole time again.
    protected override void OnEnable() => t = 0;

    protected override void Update()
    {
        if ((t += Time.DeltaTime) >= lifeTime)
        {
            ReleaseNow();
        }
    }
}
