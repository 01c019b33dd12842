namespace Velmora.Game;

/// <summary>The row of stars under a card. Seven show as one great star.</summary>
public sealed class CardStars : Component
{
    private const float Spacing = 16;

    private readonly Node[] stars = new Node[GameConstance.MaxDot];
    private int activeStars = 1;

    public CardStars()
    {
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i] = (i < stars.Length - 1 ? new Image("board/star").Sized(24) : new Image("board/star_max").Sized(42)).Node;
        }

        this.Scaled(1 / 0.75f).Add(stars);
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
        bool isTop = activeStars == stars.Length;
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].Active = isTop ? i == stars.Length - 1 : i < activeStars;
            stars[i].LocalPosition = new Vector2(isTop ? 0 : (i - (activeStars - 1) * 0.5f) * Spacing, 0);
        }
    }
}
