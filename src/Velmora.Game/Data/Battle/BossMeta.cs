/*
 * Holds one boss row, which Parse fills: SkillPreparationSeconds comes from the column
 * firstSkillTime and SkillIntervalSeconds from skillCoolDown, both read as floats.
 */
namespace Velmora.Metas;

/// <summary>A boss's name and the pace of its skill.</summary>
public sealed class BossMeta : MetaBase
{
    public static MetaContext Context { get; } = new(MetaAsset.Boss);

    public int NameMl { get; private set; }

    public float SkillPreparationSeconds { get; private set; }

    public float SkillIntervalSeconds { get; private set; }

    public override void Parse(MetaRow row)
    {
        NameMl = row.Int("ml_content");
        SkillPreparationSeconds = row.Float("firstSkillTime");
        SkillIntervalSeconds = row.Float("skillCoolDown");
    }
}
