namespace Velmora.Engine;

/// <summary>A node or a component. Either can stand in a tree, where a component stands for its node.</summary>
public abstract class SceneObject
{
    private static int lastId;

    public int InstanceId { get; } = Interlocked.Increment(ref lastId);

    /// <summary>False from the end of the frame in which the object was destroyed.</summary>
    public bool IsAlive { get; private protected set; } = true;

    internal abstract Node Carrier { get; }

    /// <summary>The first component of a type on this object's node.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in Carrier.ComponentSpan)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The nearest component of a type on this node or an ancestor.</summary>
    public T? FindAbove<T>()
        where T : class => Get<T>() ?? Carrier.Parent?.FindAbove<T>();

    /// <summary>The first component of a type on this node or an active descendant, depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var index = 0; found is null && index < Carrier.Children.Count; index++)
        {
            var child = Carrier.Children[index];
            found = includeInactive || child.Active ? child.FindBelow<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every component of a type on this node and its active descendants, depth first.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false)
        where T : class => FindAllBelow<T>([], includeInactive);

    /// <summary>The same, appended to the caller's list.</summary>
    public List<T> FindAllBelow<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var component in Carrier.ComponentSpan)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }

        foreach (var child in Carrier.ChildSpan)
        {
            if (includeInactive || child.Active)
            {
                child.FindAllBelow(results, includeInactive);
            }
        }

        return results;
    }

    internal abstract void DestroyAtOnce();
}
