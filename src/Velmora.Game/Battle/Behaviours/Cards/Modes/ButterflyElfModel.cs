namespace Velmora.Game.CardModels;

/// <summary>After effect 2 seconds it turns into a random card of the deck with one more star.</summary>
public sealed class ButterflyElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 409;

    private float elapsedTime;

    public override void Update(float dt)
    {
        base.Update(dt);

        // The board is walking its cards, so the change waits for the end of the frame. If it is refused, this asks again.
        if ((elapsedTime += dt) >= GetEffect2Value())
        {
            Board.CreateCardDelay(GameCard.Pos, Fighter.GetRandomCardId(), Math.Min(dot + 1, GameConstance.MaxDot));
        }
    }
}
