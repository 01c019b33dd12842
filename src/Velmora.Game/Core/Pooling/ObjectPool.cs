namespace Velmora;

/// <summary>Idle copies of one template, handed out first in, first out. It grows on demand.</summary>
public sealed class ObjectPool
{
    private readonly Node cacheRoot = new("Pool_Root");
    private readonly Queue<Node> cache = new();

    public ObjectPool(Node parent) => parent.Add(cacheRoot);

    public Template? ItemTemplate { get; set; }

    public string Name
    {
        get;
        set
        {
            field = value;
            cacheRoot.Name = value + "_Pool_Root";
        }
    } = "";

    /// <summary>The seconds until the manager destroys the pool; the largest float while no clear is pending.</summary>
    public float LifeTime { get; set; } = float.MaxValue;

    public bool IsActive => cacheRoot.IsAlive;

    /// <summary>The number of idle copies.</summary>
    public int PoolItemCount => cache.Count;

    public static ObjectPool Create(Node parent, Template? template, int initCount)
    {
        var pool = new ObjectPool(parent);
        pool.SetTemplate(template, initCount);
        return pool;
    }

    public void SetTemplate(Template? template, int initCount)
    {
        ItemTemplate = template;
        for (var i = 0; i < initCount; i++)
        {
            CreateOne();
        }
    }

    public void CreateOne()
    {
        if (ItemTemplate?.Instantiate(cacheRoot) is { } copy)
        {
            copy.GetOrAddComponent<PooledObject>().pool = this;
            ReleaseNode(copy);
        }
    }

    /// <summary>An active copy, still under the pool's root: the caller gives it its parent and its place.</summary>
    public Node GetNode()
    {
        if (cache.Count == 0)
        {
            CreateOne();
        }

        if (!cache.TryDequeue(out var copy))
        {
            copy = new Node("_temp__n");
            Scene.Root.Add(copy);
        }

        copy.Active = true;
        return copy;
    }

    /// <summary>Takes a copy and returns a component of its root.</summary>
    public T GetNode<T>() where T : class =>
        GetNode().Get<T>() ?? throw new InvalidOperationException($"The copies of the pool \"{Name}\" have no {typeof(T).Name}.");

    public void ReleaseNode(Node copy)
    {
        copy.SetParent(cacheRoot);
        copy.Active = false;
        cache.Enqueue(copy);
    }

    /// <summary>Destroys every copy under the root. Those in use elsewhere are destroyed when they are released.</summary>
    public void Destroy()
    {
        cache.Clear();
        cacheRoot.Destroy();
    }
}
