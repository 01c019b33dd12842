namespace Velmora.Game.BossModels;

/// <summary>Replaces every card with a random one of the deck that has as many stars.</summary>
public sealed class Boss3Model() : BossModel(Id)
{
    public const int Id = 913;

    protected override void CastSkill(GameEnemy owner)
    {
        base.CastSkill(owner);
        var board = Fighter.cardManager;
        Span<int> cardDots = stackalloc int[GameConstance.AllCellsCount];
        for (var pos = 0; pos < cardDots.Length; pos++)
        {
            cardDots[pos] = board.GetCardViaPos(pos)?.Dot ?? 0;
            board.RemoveCardAt(pos);
        }

        for (var pos = 0; pos < cardDots.Length; pos++)
        {
            if (cardDots[pos] > 0)
            {
                board.CreateCard(pos, Fighter.GetRandomCardId(), cardDots[pos]);
            }
        }
    }
}
