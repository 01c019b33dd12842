namespace Velmora.Game;

/// <summary>The areas of one kind that a side has on the field.</summary>
public abstract class AreaManager<T>
    where T : AreaEffect
{
    private readonly Dictionary<int, T> aoeCollection = [];
    private readonly List<T> walked = [];

    public IReadOnlyCollection<T> Areas => aoeCollection.Values;

    public void AddAOE(T area) => aoeCollection[area.InstanceId] = area;

    public void OnAOEDestroy(T area) => aoeCollection.Remove(area.InstanceId);

    public void GameUpdate(float dt)
    {
        // A copy is walked, because what an area does may add or remove others.
        walked.Clear();
        walked.AddRange(aoeCollection.Values);
        foreach (var area in walked)
        {
            area.GameUpdate(dt);
        }
    }
}
