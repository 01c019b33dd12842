namespace Velmora;

/// <summary>A card's figure: its animations, and the part that follows the finger in a drag.</summary>
public sealed class GameCardSp : Component
{
    /// <summary>The point of the attack animation at which the shot leaves.</summary>
    private const float animAttackProgress = 0.5f;

    private readonly GameCard gameCard;
    private readonly Rig[] skeletons;
    private readonly Node facing = new Node("Facing").At(0, 3);
    private readonly Collider colliderDetector = Collider.Box(ColliderRole.Pickable, new Vector2(GameConstance.CellSpacing - 4));
    private float? savedAnimationScale;

    public GameCardSp(GameCard card, Rig[] figures)
    {
        (gameCard, skeletons, AnimationComponent) = (card, figures, figures[0]);
        this.With(colliderDetector).Add(facing.Add(figures));
    }

    /// <summary>The figure that is shown.</summary>
    public Rig AnimationComponent { get; private set; }

    public bool onDrag { get; private set; }

    public void OnTouchDown()
    {
        if (gameCard.Active() && !onDrag)
        {
            gameCard.CardManager?.SelectCardAt(gameCard.Pos);
            SetDragged(true);
        }
    }

    public void OnTouchUp()
    {
        if (onDrag)
        {
            gameCard.CardManager?.OnDragCancel();
        }
        else
        {
            gameCard.CardManager?.DragCardTo(gameCard.Pos);
        }
    }

    /// <summary>A tap on a card does nothing.</summary>
    public void OnClick() { }

    public void OnDragCancel()
    {
        SetDragged(false);
        Node.LocalPosition = Vector2.Zero;
    }

    public void PlayAnim(string name, int playTimes) => AnimationComponent.Play(name, playTimes);

    public void PlayIdle()
    {
        if (gameCard.model is { } model)
        {
            PlayAnim(model.IdleAnimation, -1);
        }
    }

    public void PlayAttack()
    {
        if (gameCard.model is { } model)
        {
            PlayAnim(model.AtkAnimation, -1);
            UpdateTimeScale();
            UpdateCurrentTime();
        }
    }

    /// <summary>Makes one pass of the animation last one attack interval.</summary>
    public void UpdateTimeScale() =>
        AnimationComponent.ClipTimeScale = AnimationComponent.Duration / gameCard.model?.GetAttackSpeedValue() ?? 1;

    /// <summary>Jumps to the moment of the shot.</summary>
    public void UpdateCurrentTime() => AnimationComponent.CurrentTime = AnimationComponent.Duration * animAttackProgress;

    public void UpdateSkeleton(int index)
    {
        AnimationComponent.Node.Active = false;
        AnimationComponent = skeletons[index];
        AnimationComponent.Node.Active = true;
    }

    public void FaceTo(bool left) => facing.Scale = new Vector2(left ? 1 : -1, 1);

    public void PauseAnimation()
    {
        savedAnimationScale ??= AnimationComponent.TimeScale;
        AnimationComponent.TimeScale = 0;
    }

    public void ResumeAnimation()
    {
        AnimationComponent.TimeScale = savedAnimationScale ?? AnimationComponent.TimeScale;
        savedAnimationScale = null;
    }

    protected override void OnEnable() => colliderDetector.Enabled = true;

    protected override void OnDisable() => colliderDetector.Enabled = false;

    protected override void Update()
    {
        if (!onDrag)
        {
            return;
        }

        if (Input.Touch is { } touch)
        {
            Node.Position = touch.Position;
        }
        else
        {
            // The release came while the battle was not listening.
            gameCard.CardManager?.OnDragCancel();
        }
    }

    private void SetDragged(bool dragged)
    {
        onDrag = dragged;

        // Without its collider the dragged card does not hide the one that it is dropped on.
        colliderDetector.Enabled = !dragged && Enabled;
        Node.Sorting = dragged ? new Sorting(Layers.Drag) : null;
    }
}
