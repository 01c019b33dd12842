namespace Velmora;

/// <summary>Makes the graphics of a widget follow the colour of the one on its root.</summary>
public sealed class UIChildAllColor : Component
{
    private List<Graphic> graphics = [];
    private Color oldColor;

    /// <summary>Only those that started in the root's colour.</summary>
    public bool onlyChangeSame { get; init; } = true;

    protected override void OnEnable()
    {
        oldColor = Get<Graphic>()?.Color ?? default;
        graphics = FindAllBelow<Graphic>().FindAll(graphic => !onlyChangeSame || graphic.Color == oldColor);
    }

    protected override void OnDisable() => graphics.Clear();

    protected override void Update()
    {
        if (Get<Graphic>() is { } self && self.Color != oldColor)
        {
            oldColor = self.Color;
            graphics.ForEach(graphic => graphic.Color = oldColor);
        }
    }
}
