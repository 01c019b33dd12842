namespace Velmora;

/// <summary>Shows only a share of the image on its node.</summary>
public sealed class SpriteFill : Component
{
    private bool awake;

    /// <summary>Applies at once, also while the node is hidden, so that the picture is right when it shows again.</summary>
    public float fillAmount
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            if (awake)
            {
                Apply();
            }
        }
    }

    protected override void Awake() => awake = true;

    protected override void Start() => Apply();

    private void Apply() => Get<Image>()?.FillAmount = fillAmount;
}
