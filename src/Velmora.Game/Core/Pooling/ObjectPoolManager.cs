namespace Velmora.Game;

/// <summary>Owns the pools of the scene. Their names are global: two users of one name share a pool.</summary>
public sealed class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    private readonly Node poolRoot = new("Pools");
    private readonly Node uiPoolRoot = new Node("Interface pools").Sized(Display.Width, Display.Height);
    private readonly Dictionary<string, ObjectPool> poolCache = [];
    private readonly HashSet<string> countDownPools = [];

    public ObjectPoolManager() => this.Add(poolRoot, uiPoolRoot);

    /// <summary>Asking for a pool that exists cancels its pending clear; the template and the count are then ignored.</summary>
    public ObjectPool CreateOrGetPool(string poolName, Template template, int initCount)
    {
        if (!poolCache.TryGetValue(poolName, out var pool))
        {
            pool = poolCache[poolName] = ObjectPool.Create(template.IsInterface ? uiPoolRoot : poolRoot, template, initCount);
            pool.Name = poolName;
        }

        RemoveClearPoolTime(poolName);
        return pool;
    }

    public ObjectPool? GetPool(string poolName) => poolCache.GetValueOrDefault(poolName);

    public void ClearPool(string poolName) => ClearPoolInTime(poolName, 0);

    /// <summary>Destroys a pool after a count-down, during which it keeps working.</summary>
    public void ClearPoolInTime(string poolName, float seconds)
    {
        if (GetPool(poolName) is { } pool)
        {
            pool.LifeTime = seconds;
            countDownPools.Add(poolName);
        }
    }

    public void RemoveClearPoolTime(string poolName)
    {
        countDownPools.Remove(poolName);
        GetPool(poolName)?.LifeTime = float.MaxValue;
    }

    protected override void Update()
    {
        // A set may lose entries while it is walked.
        foreach (var name in countDownPools)
        {
            var pool = poolCache[name];
            pool.LifeTime -= Time.DeltaTime;
            if (pool.LifeTime <= 0)
            {
                pool.Destroy();
                poolCache.Remove(name);
                countDownPools.Remove(name);
            }
        }
    }
}
