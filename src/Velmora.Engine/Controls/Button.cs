namespace Velmora.Engine;

/// <summary>A bare click target; it needs a graphic that catches the pointer on its node or below.</summary>
public sealed class Button(Action? clicked = null) : Control, IPointerClickHandler
{
    public Action? Clicked { get; set; } = clicked;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Responds)
        {
            Clicked?.Invoke();
        }
    }
}
