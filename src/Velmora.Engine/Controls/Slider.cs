namespace Velmora.Engine;

/// <summary>
/// A value shown by a fill, and perhaps a handle, that run from left to right across their parents. Without anything
/// that catches the pointer it is a progress bar.
/// </summary>
public sealed class Slider : Control, IPointerDownHandler, IDragHandler
{
    private readonly Node fill;
    private readonly Node? handle;
    private float current;

    public Slider(SceneObject fill, SceneObject? handle = null)
    {
        (this.fill, this.handle) = (fill.Fill().Carrier, handle?.Carrier);
        Show();
    }

    public event Action<float>? Changed;

    public float MinValue { get; set { field = value; Show(); } }
    public float MaxValue { get; set { field = value; Show(); } } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>The node that is stretched; its graphic can be recoloured or swapped.</summary>
    public Node FillNode => fill;

    public float Fraction => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;

    /// <summary>Held within its bounds.</summary>
    public float Value
    {
        get => Limit(current);
        set
        {
            var before = Value;
            SetWithoutNotice(value);
            if (Value != before)
            {
                Changed?.Invoke(Value);
            }
        }
    }

    public void SetWithoutNotice(float value)
    {
        current = Limit(WholeNumbers ? MathF.Round(value) : value);
        Show();
    }

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (Responds && (handle ?? fill).Parent is { } track)
        {
            Value = float.Lerp(MinValue, MaxValue, (track.ToLocal(pointer.Position).X - track.Rect.Left) / track.Rect.Width);
        }
    }

    private float Limit(float value) => float.IsNaN(value) ? MinValue : MathF.Max(MinValue, MathF.Min(value, MaxValue));

    private void Show()
    {
        fill.AnchorMax = new Vector2(Fraction, 1);
        if (handle != null)
        {
            handle.AnchorMin = handle.AnchorMax = new Vector2(Fraction, 0.5f);
        }
    }
}
