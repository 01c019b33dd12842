namespace Velmora.Engine;

/// <summary>A clipped window onto longer content, moved along one axis by drags, inertia and the wheel.</summary>
public sealed class ScrollView : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    private const float VelocityLeftAfterOneSecond = 0.1f;
    private const float RestingVelocity = 5;
    private const float SpringRate = 14;
    private const float OverscrollResistance = 0.35f;
    private const float WheelStep = 80;

    private float dragOffset;
    private float lastOffset;

    /// <summary>The content is pinned to the top or left edge; its size is the caller's, or its layout's, to set.</summary>
    public ScrollView(Axis axis, SceneObject content)
    {
        Axis = axis;
        Content = content.Pin(axis == Axis.Vertical ? Anchor.Top : Anchor.Left).Carrier;
        this.With(new HitArea(), new ClipRect()).Add(content);
    }

    /// <summary>Raised in every frame in which the content moved, whatever moved it.</summary>
    public event Action? Scrolled;

    public Axis Axis { get; }
    public Node Content { get; }

    /// <summary>When false it neither follows the pointer nor springs back.</summary>
    public bool CanScroll { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>When false the wheel moves a list that lies around this one.</summary>
    public bool FollowsWheel { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>The change of <see cref="Offset"/> in a second.</summary>
    public float Velocity { get; set; }

    /// <summary>How far the view has moved from the top or left end.</summary>
    public float Offset
    {
        get => Along(Content.AnchoredPosition);
        set => Content.AnchoredPosition = Axis == Axis.Vertical
            ? Content.AnchoredPosition with { Y = value }
            : Content.AnchoredPosition with { X = -value };
    }

    public float MaxOffset => MathF.Max(0, (Content.Size - Node.Size)[(int)Axis]);

    /// <summary>From 0 at the left to 1 at the right, or from 0 at the bottom to 1 at the top.</summary>
    public float NormalizedPosition
    {
        get => Oriented(MaxOffset > 0 ? Offset / MaxOffset : 0);
        set
        {
            Layout.ArrangeNow(Content);
            (Offset, Velocity) = (Oriented(value) * MaxOffset, 0);
        }
    }

    private bool Responds => IsActiveAndEnabled && CanScroll;

    public void OnPotentialDrag(PointerEvent pointer) => Velocity = 0;

    public void OnBeginDrag(PointerEvent pointer) => (IsDragging, dragOffset) = (Responds, Offset);

    public void OnDrag(PointerEvent pointer)
    {
        if (IsDragging && Responds)
        {
            dragOffset += Along(pointer.Delta / Node.WorldScale);
            var inside = Clamp(dragOffset);
            Offset = inside + (Elastic ? (dragOffset - inside) * OverscrollResistance : 0);
        }
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public void OnWheel(PointerEvent pointer)
    {
        if (Responds && FollowsWheel)
        {
            (Offset, Velocity) = (Clamp(Offset - pointer.WheelNotches * WheelStep), 0);
        }
        else
        {
            Pointer.SendWheel(Node.Parent, pointer);
        }
    }

    protected override void OnDisable()
    {
        // It may be switched off by the same pointer event that first moved it.
        Offset = IsDragging ? lastOffset : Offset;
        (IsDragging, Velocity) = (false, 0);
    }

    protected override void LateUpdate()
    {
        var deltaTime = Time.DeltaTime;
        if (IsDragging && deltaTime > 0)
        {
            Velocity = Inertia ? float.Lerp(Velocity, (Offset - lastOffset) / deltaTime, MathF.Min(1, 15 * deltaTime)) : 0;
        }
        else if (CanScroll)
        {
            Coast(deltaTime);
        }

        if (Offset != lastOffset)
        {
            lastOffset = Offset;
            Scrolled?.Invoke();
        }
    }

    private void Coast(float deltaTime)
    {
        Velocity = MathF.Abs(Velocity) < RestingVelocity ? 0 : Velocity * MathF.Pow(VelocityLeftAfterOneSecond, deltaTime);
        var offset = Offset + Velocity * deltaTime;
        var beyond = offset - Clamp(offset);
        if (beyond != 0)
        {
            var left = Elastic && MathF.Abs(beyond) > 0.5f ? MathF.Exp(-SpringRate * deltaTime) : 0;
            offset = Clamp(offset) + beyond * left;
            Velocity *= left * left;
        }

        Offset = offset;
    }

    private float Along(Vector2 movement) => Axis == Axis.Vertical ? movement.Y : -movement.X;

    private float Oriented(float fraction) => Axis == Axis.Vertical ? 1 - fraction : fraction;

    private float Clamp(float offset) => Math.Clamp(offset, 0, MaxOffset);
}
