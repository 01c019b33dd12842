namespace Velmora.Core;

/// <summary>A table by id whose changes wait for <see cref="ApplyChanges"/>, so it can be changed while it is walked.</summary>
internal sealed class QueuedTable<T>
{
    private readonly Dictionary<int, T> adds = [];
    private readonly List<int> removeIds = [];

    public Dictionary<int, T> Live { get; } = [];

    /// <summary>Queues an entry under the smallest free id.</summary>
    public int Add(T entry)
    {
        var id = 0;
        while (Live.ContainsKey(id) || adds.ContainsKey(id))
        {
            id++;
        }

        adds[id] = entry;
        return id;
    }

    public void Remove(int id)
    {
        if (!adds.Remove(id))
        {
            removeIds.Add(id);
        }
    }

    public void ApplyChanges()
    {
        foreach (var id in removeIds)
        {
            Live.Remove(id);
        }

        foreach (var (id, entry) in adds)
        {
            Live[id] = entry;
        }

        removeIds.Clear();
        adds.Clear();
    }
}
