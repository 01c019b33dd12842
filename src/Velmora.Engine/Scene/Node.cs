using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// An object of the scene: a named rectangle that carries components and children. A tree is asleep until it is put
/// under <see cref="Scene.Root"/>, so it can be built and bound before any of its components wakes.
/// </summary>
public sealed partial class Node(string name) : SceneObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>Lifts this node and its descendants out of tree order and out of any clip; null follows the parent.</summary>
    public Sorting? Sorting { get; set; }

    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>Later siblings draw on top. A value out of range means the nearer end.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    /// <summary>Counts the times that this node came into the active scene.</summary>
    internal int Activation { get; private set; }

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);
    internal override Node Carrier => this;

    /// <summary>Adds a component; in the active scene it wakes at once.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        component.Bind(this);
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Makes this node the last child of another. Under a destroyed parent it is destroyed too.</summary>
    public void SetParent(Node parent, bool keepWorldPlacement = true)
    {
        if (!IsAlive || parent == Parent)
        {
            return;
        }

        var placement = keepWorldPlacement ? CapturePlacement() : (WorldPlacement?)null;
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        Invalidate();
        if (placement is { } kept)
        {
            Restore(kept);
        }

        RefreshActivity();
        if (!parent.IsAlive)
        {
            Destroy();
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first descendant of that name, active or not.</summary>
    public Node? Find(string descendant) =>
        children.Select(child => child.Name == descendant ? child : child.Find(descendant))
            .FirstOrDefault(found => found != null);

    /// <summary>Destroys this node and everything below it at the end of the frame.</summary>
    public void Destroy() => Scene.DestroyLater(this);

    public void DestroyNow() => DestroyAtOnce();

    public override string ToString() => Name;

    internal void Remove(Component component) => components.Remove(component);

    internal override void DestroyAtOnce()
    {
        if (!IsAlive)
        {
            return;
        }

        Active = false;
        IsAlive = false;
        foreach (var component in components.ToArray())
        {
            component.End();
        }

        foreach (var child in children.ToArray())
        {
            child.DestroyAtOnce();
        }

        // Late readers still get the place where the node last stood.
        Refresh();
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void RefreshActivity()
    {
        var inScene = active && IsAlive && Parent is { ActiveInHierarchy: true };
        if (inScene != ActiveInHierarchy)
        {
            // The whole tree is marked first, so that a waking component finds its children active.
            Mark(inScene);
            RefreshComponents();
        }
    }

    private void Mark(bool inScene)
    {
        ActiveInHierarchy = inScene;
        Activation += inScene ? 1 : 0;
        foreach (var child in children)
        {
            if (child.active)
            {
                child.Mark(inScene);
            }
        }
    }

    private void RefreshComponents()
    {
        for (var index = 0; index < components.Count; index++)
        {
            components[index].Refresh();
        }

        // A callback may move children away, so the next child is looked for anew when that happens.
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            child.RefreshComponents();
            if (index >= children.Count || children[index] != child)
            {
                index = -1;
            }
        }
    }
}
