namespace Velmora;

/// <summary>Greys the graphic on its node, or gives it back the material that it woke with.</summary>
public sealed class SpriteGray : Component
{
    private bool awake;
    private Material? oldMaterial;

    /// <summary>Applies at once, also while the node is hidden; on a node never shown yet, its start applies it.</summary>
    public bool gray
    {
        get;
        set
        {
            field = value;
            if (awake)
            {
                Apply();
            }
        }
    }

    public static void SetGray(Node? node, bool gray) => node?.GetOrAddComponent<SpriteGray>().gray = gray;

    protected override void Awake() => (awake, oldMaterial) = (true, Get<Graphic>()?.Material);

    protected override void Start() => Apply();

    private void Apply() => Get<Graphic>()?.Material = gray ? Material.Gray : oldMaterial;
}
