namespace Velmora;

/// <summary>Greys the graphic on its node, or gives it back the material that it woke with.</summary>
public sealed class SpriteGray : Component
{
    private Material? oldMaterial;

    public bool gray
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
            {
                Start();
            }
        }
    }

    public static void SetGray(Node? node, bool gray) => node?.GetOrAddComponent<SpriteGray>().gray = gray;

    protected override void Awake() => oldMaterial = Get<Graphic>()?.Material;

    protected override void Start() => Get<Graphic>()?.Material = gray ? Material.Gray : oldMaterial;
}
