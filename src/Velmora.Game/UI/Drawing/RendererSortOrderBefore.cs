namespace Velmora;

/// <summary>Keeps its node drawn just above another.</summary>
public sealed class RendererSortOrderBefore(Node? target) : Component
{
    protected override void Start() => Update();

    protected override void Update()
    {
        if (target?.Sorting is { } below)
        {
            this.Sorted(below.Layer, below.Order + 1);
        }
    }
}
