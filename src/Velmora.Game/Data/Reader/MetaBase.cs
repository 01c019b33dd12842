namespace Velmora.Framework.FMetaExtension;

/// <summary>A typed row of a table.</summary>
public abstract class MetaBase
{
    public int id { get; internal set; }

    /// <summary>Fills this object from the row's cells. The reader has already set <see cref="id"/>.</summary>
    public abstract void Parse(MetaRow row);
}
