namespace Velmora;

/// <summary>Puts a text of the world into a sorting layer.</summary>
public sealed class TextRendererSorting : Component
{
    public SortingLayer sortingLayer { get; set { field = value; Apply(); } }
    public int sortingOrder { get; set { field = value; Apply(); } }

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (IsActiveAndEnabled)
        {
            this.Sorted(sortingLayer, sortingOrder);
        }
    }
}
