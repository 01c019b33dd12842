namespace Velmora.Engine;

/// <summary>A recipe for a tree: a function that builds a fresh one each time.</summary>
public sealed class Template(Func<SceneObject> build, bool isInterface = false)
{
    /// <summary>Whether its copies are widgets rather than objects of the world.</summary>
    public bool IsInterface { get; } = isInterface;

    public static Template Interface(Func<SceneObject> build) => new(build, isInterface: true);

    /// <summary>Builds a copy as the last child of a parent, or of the scene. There it wakes.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var copy = build().Carrier;
        copy.SetParent(parent ?? Scene.Root, keepWorldPlacement: false);
        return copy;
    }

    /// <summary>Builds a copy and returns a component of its root.</summary>
    public T Instantiate<T>(Node? parent = null)
        where T : class
    {
        var copy = Instantiate(parent);
        return copy.Get<T>() ?? throw new InvalidOperationException($"The template {copy} has no {typeof(T).Name}.");
    }
}
