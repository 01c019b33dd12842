namespace Velmora;

/// <summary>Marks a setting that names a sorting layer.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SortingLayerAttribute(string? name = null) : Attribute
{
    public string? Name { get; } = name;
    public bool IsDirty { get; set; }
}
