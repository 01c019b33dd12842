namespace Velmora;

/// <summary>Marks a pooled copy and gives it back. Pooled item components derive from it.</summary>
public class PooledObject : Component
{
    /// <summary>The pool that made this copy, if one did.</summary>
    public ObjectPool? pool { get; set; }

    /// <summary>Gives the node back, or destroys it when its pool is gone. Call it once for each time it was taken.</summary>
    public void Release()
    {
        if (pool is { IsActive: true })
        {
            pool.ReleaseNode(Node);
        }
        else
        {
            Node.Destroy();
        }
    }
}
