namespace Velmora.Game;

/// <summary>The game's button: a press transition, a click sound and a click event, on a node with a graphic.</summary>
public sealed class ButtonBehaviour : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? graphicTarget;
    private Vector2 originScale;
    private Color originColor;
    private Tween? transition;

    public event Action? ClickEvent;

    public enum TransitionType
    {
        None,
        Scale,
        Tint,
        Fade,
    }

    public TransitionType transitionType { get; set; }
    public float transitionDuration { get; set; } = 0.05f;
    public float scaleRatio { get; set; } = 0.95f;
    public Color tint { get; set; } = new(0.5f, 0.5f, 0.5f);
    public float fadeAlpha { get; set; } = 0.6f;
    public bool clickSound { get; set; } = true;
    public PlayAudio.AudioType clickAudioType { get; set; }
    public Node rectTransform => Node;

    /// <summary>A button that is not interactable lets touches through.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            graphicTarget?.RaycastTarget = value;
        }
    } = true;

    private bool Responds => Interactable && CanvasGroup.Allows(Node);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Responds)
        {
            Transition(originScale * scaleRatio, tint, fadeAlpha);
        }
    }

    // Also when the press itself switched the button off, or it would stay sunk.
    public void OnPointerUp(PointerEvent pointer)
    {
        if (transition != null)
        {
            Transition(originScale, originColor, originColor.A);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!Responds)
        {
            return;
        }

        if (clickSound && PlayAudio.GetSoundName(clickAudioType) is { } sound)
        {
            AudioManager.Instance.PlaySound(sound);
        }

        ClickEvent?.Invoke();
    }

    protected override void OnEnable()
    {
        graphicTarget = Get<Graphic>();
        graphicTarget?.RaycastTarget = Interactable;
        (originScale, originColor) = (Node.Scale, graphicTarget?.Color ?? Color.White);
    }

    // A click often hides its own button, which must not take its pressed look for its resting one when it returns.
    protected override void OnDisable()
    {
        if (transition != null)
        {
            Transition(originScale, originColor, originColor.A);
            transition?.Complete();
            transition = null;
        }
    }

    private void Transition(Vector2 scale, Color color, float alpha)
    {
        transition?.Kill();
        transition = transitionType switch
        {
            TransitionType.Scale => Node.TweenScale(scale, transitionDuration),
            TransitionType.Tint => graphicTarget?.TweenColor(color, transitionDuration),
            TransitionType.Fade => graphicTarget?.TweenFade(alpha, transitionDuration),
            _ => null,
        };
        transition?.AsFeedback();
    }
}
