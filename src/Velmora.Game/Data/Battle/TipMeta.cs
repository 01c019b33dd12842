namespace Velmora.Metas;

/// <summary>A hint that is shown while a rival is sought.</summary>
public sealed class TipMeta : MetaBase
{
    public static MetaContext Context { get; } = new(MetaAsset.Tips);

    public int ml_content { get; private set; }

    public static TipMeta? GetRandomTip() =>
        MetaManager.tipMetas.Count == 0 ? null : MetaManager.tipMetas.Values.ToList().RandomItem();

    public override void Parse(MetaRow row) => ml_content = row.Int("ml_content");
}
