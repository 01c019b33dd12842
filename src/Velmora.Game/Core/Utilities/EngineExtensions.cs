/*
 * Sets and shifts a node's position, rotation, scale, size and layer, and tells whether an engine
 * object can still be used. The setters for one axis copy the node's value, change that axis and
 * assign the copy back, so the other axis keeps what it had. The Change methods add to the present
 * value, while the Set methods replace it. IsValid also asks IsAlive, whereas IsNull and IsNotNull
 * look at the reference alone, so a destroyed object passes IsNotNull but fails IsValid.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora;

/// <summary>Small operations on engine objects.</summary>
public static class EngineExtensions
{
    /// <summary>Whether the object is there and has not been destroyed.</summary>
    public static bool IsValid([NotNullWhen(true)] this SceneObject? o) => o is { IsAlive: true };

    /// <summary>A plain reference test: a destroyed object is not null.</summary>
    public static bool IsNull([NotNullWhen(false)] this SceneObject? o) => o is null;

    public static bool IsNotNull([NotNullWhen(true)] this SceneObject? o) => o is not null;

    public static void DestroyAllChildren(this Node node) => EngineTools.DestroyAllChildren(node);

    /// <summary>Moves a node and all that lies below it to a layer. Each keeps its order within the layer.</summary>
    public static void SetAllChildrenLayer(this Node node, SortingLayer layer)
    {
        // The top node needs a sorting of its own to carry the layer; without one it would go on
        // following its parent, and so would the descendants that have none.
        node.Sorting ??= default(Sorting);
        Relayer(node);

        // A node without a sorting of its own follows its parent.
        void Relayer(Node next)
        {
            // Only the layer changes in a sorting that exists. A null stays null, so that node
            // goes on taking its layer from above.
            next.Sorting = next.Sorting is { } own ? own with { Layer = layer } : null;
            foreach (var child in next.Children)
            {
                Relayer(child);
            }
        }
    }

    /// <summary>
    /// A new component is built and attached only when Get returns null.
    /// </summary>
    public static T GetOrAddComponent<T>(this Node node) where T : Component, new() => node.Get<T>() ?? node.Attach(new T());

    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() =>
        component.Node.GetOrAddComponent<T>();

    public static void SetLocalPositionX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    public static void SetLocalPositionXy(this Node node, float x, float y) => node.LocalPosition = new Vector2(x, y);

    public static void ChangeLocalPositionX(this Node node, float dx) => node.ChangeLocalPositionXy(dx, 0);

    public static void ChangeLocalPositionY(this Node node, float dy) => node.ChangeLocalPositionXy(0, dy);

    public static void ChangeLocalPositionXy(this Node node, float dx, float dy) => node.LocalPosition += new Vector2(dx, dy);

    public static void SetLocalRotationZ(this Node node, float degrees) => node.Rotation = degrees;

    public static void SetLocalScaleX(this Node node, float x) => node.Scale = node.Scale with { X = x };

    public static void SetLocalScaleY(this Node node, float y) => node.Scale = node.Scale with { Y = y };

    public static void SetRectWidth(this Node node, float width) => node.SizeDelta = node.SizeDelta with { X = width };

    public static void SetRectHeight(this Node node, float height) => node.SizeDelta = node.SizeDelta with { Y = height };

    public static void ChangeRectWidth(this Node node, float dw) => node.SizeDelta += new Vector2(dw, 0);

    public static void ChangeRectHeight(this Node node, float dh) => node.SizeDelta += new Vector2(0, dh);

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Alpha = alpha;
}
