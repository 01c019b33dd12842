namespace Velmora;

/// <summary>Shows only a share of the image on its node.</summary>
public sealed class SpriteFill : Component
{
    public float fillAmount
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            if (IsActiveAndEnabled)
            {
                Start();
            }
        }
    }

    protected override void Start() => Get<Image>()?.FillAmount = fillAmount;
}
