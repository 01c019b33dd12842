namespace Velmora;

/// <summary>Marks a setting that a template must not change.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyField : Attribute;
