/*
 * Draws a boss's icon with its localized name beneath it, both looked up by id in Show, which a
 * cell needs before it has anything to display.
 */
namespace Velmora;

/// <summary>One boss on the roulette's strip.</summary>
public sealed class BossDisplayItem : Component
{
    private readonly Image icon;
    private readonly Label nameText;

    public BossDisplayItem() => this.Sized(104).Add(icon = new Image(), nameText = Kit.Heading("", 18).Sized(124, 44).At(0, -72));

    public int BossId { get; private set; }

    public void Show(int id)
    {
        BossId = id;
        icon.Sprite = CommonAssets.Instance.GetBossIcon(id);
        icon.SetNativeSize();
        // Indexed without a check, so the id must be one that bossMetas holds.
        nameText.Text = MultiLanguageMeta.TryGetText(MetaManager.bossMetas[id].NameMl);
    }
}
