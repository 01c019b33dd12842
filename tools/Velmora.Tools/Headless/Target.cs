using System.Globalization;

namespace Velmora.Tools;

/// <summary>Something to look for or to tap: a "visible text" in quotes, a node's name, or a world point x,y.</summary>
internal sealed class Target(string description, Func<IEnumerable<Spot>> find, bool isPoint = false)
{
    public bool IsPoint { get; } = isPoint;

    public static Target Parse(string text)
    {
        if (text is ['"', .. var quoted, '"'])
        {
            return new Target(text, () => ScreenReader.Texts().Where(spot => spot.Text == quoted));
        }

        if (text.Split(',') is [var left, var right]
            && float.TryParse(left, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(right, CultureInfo.InvariantCulture, out var y))
        {
            return new Target(text, () => [new Spot(Scene.Root, new Vector2(x, y))], isPoint: true);
        }

        return new Target(text, () => ScreenReader.Nodes().Where(spot => spot.Node.Name == text));
    }

    public static Target Of(Node node) => new(node.Name, () => ScreenReader.Nodes().Where(spot => spot.Node == node));

    /// <summary>Front-most first.</summary>
    public IEnumerable<Spot> Find() => find();

    public override string ToString() => description;
}
