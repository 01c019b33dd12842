namespace Velmora.Game;

/// <summary>The stars under a card, on a dark plate so that they read on every tile. Seven show as one great star.</summary>
public sealed class CardStars : Component
{
    private const float StarSize = 27;
    private const float Spacing = 20;

    /// <summary>From the first star's middle to the last one's; five and six stars close up to stay on the tile.</summary>
    private const float MaxSpan = 62;

    private readonly Image plate = new("board/star_plate");
    private readonly Image[] stars;
    private int activeStars = 1;

    public CardStars()
    {
        stars =
        [
            .. Enumerable.Range(1, GameConstance.MaxDot - 1).Select(_ => new Image("board/star").Sized(StarSize)),
            new Image("board/star_max").Sized(40),
        ];
        this.Add(plate).Add(stars);
        Arrange();
    }

    public void UpdateStars(int count)
    {
        if (count != activeStars)
        {
            activeStars = count;
            Arrange();
        }
    }

    private void Arrange()
    {
        var isTop = activeStars == stars.Length;
        var span = isTop ? 0 : MathF.Min(MaxSpan, (activeStars - 1) * Spacing);
        plate.Node.Active = !isTop;
        plate.Node.SetRectWidth(span + StarSize);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Node.Active = isTop ? i == stars.Length - 1 : i < activeStars;
            stars[i].Node.LocalPosition = new Vector2(span * (i / MathF.Max(1, activeStars - 1) - 0.5f), 0);
        }
    }
}
