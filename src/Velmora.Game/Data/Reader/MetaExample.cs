namespace Velmora.Metas;

/// <summary>The pattern for a row class whose columns are spread over two files. The game loads no such table.</summary>
public abstract class MetaExample : MetaBase
{
    public static MetaContext Context { get; } = new("meta", "meta2");

    public string Name { get; private set; } = "";

    public override void Parse(MetaRow row) => Name = row["Name"];
}
