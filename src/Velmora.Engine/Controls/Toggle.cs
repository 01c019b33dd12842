/*
 * Keeps exactly one of two nodes active to show a state, which a click and the IsOn setter both
 * change through SetWithoutNotice, so that Changed is raised only for a real change and after the
 * nodes have switched.
 */
namespace Velmora.Engine;

/// <summary>A switch that shows one of two nodes.</summary>
public sealed class Toggle : Control, IPointerClickHandler
{
    private readonly Node on;
    private readonly Node off;
    private bool isOn;

    public Toggle(SceneObject on, SceneObject off)
    {
        (this.on, this.off) = (on.Carrier, off.Carrier);
        this.With(new HitArea()).Add(off, on);
        SetWithoutNotice(false);
    }

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value != isOn)
            {
                SetWithoutNotice(value);
                Changed?.Invoke(value);
            }
        }
    }

    public void SetWithoutNotice(bool value) => (isOn, on.Active, off.Active) = (value, value, !value);

    /// <summary>
    /// True flips the state and false leaves it, so a click does nothing unless Responds.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer) => IsOn ^= Responds;
}
