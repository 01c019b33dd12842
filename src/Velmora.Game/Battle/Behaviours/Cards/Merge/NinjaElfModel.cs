namespace Velmora.Game.CardModels;

/// <summary>Its merge throws at a cell of the other board, whose card loses a star, or in Co-op gains one.</summary>
public sealed class NinjaElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 412;

    private const float FlightSeconds = 0.33f;
    private const float SmokeSeconds = 1;

    public override IEnumerable<string> AttackEffects => [AttackEffect.Ninja];

    public override void OnMerged(GameCard other)
    {
        // Every merge reaches a Ninja twice, and the second call is the one that throws.
        var board = Fighter.Rival.cardManager;
        if (ClaimMerge(other) || board.GetOneRandomCard() is not { } target)
        {
            return;
        }

        var pos = target.Pos;
        PlayEffect(target.Node.Position);
        board.Invoke(() => ChangeStars(board, pos), SmokeSeconds);
    }

    private void ChangeStars(GameCardManager board, int pos)
    {
        if (board.GetCardViaPos(pos) is { model: { } victim } card && card.Active())
        {
            victim.AddStars(IsCoop ? 1 : -1);
        }
    }

    private void PlayEffect(Vector2 position)
    {
        var bullet = GameCard.GetBulletNode();
        bullet.Node.Rotation = FuncTools.Vector2ToAngle(position - bullet.Node.Position);
        bullet.Node.TweenMove(position, FlightSeconds).OnComplete(() => bullet.DestroyMe(true));
        Fighter.ShowEffect(AttackEffect.Ninja, position);
    }
}
