namespace Velmora.Game.CardModels;

/// <summary>Every merge of a Dragon adds effect 1 to the damage of all Dragons of its board, for good.</summary>
public sealed class DragonElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 419;

    private CounterBadge? countLabel;

    public override void GameInit()
    {
        base.GameInit();
        countLabel = new CounterBadge(GameCard);
        countLabel.Show(Board.comboCount);
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        countLabel?.Show(Board.comboCount);
    }

    public override void OnMerged(GameCard other)
    {
        if (ClaimMerge(other))
        {
            Board.comboCount++;
        }
    }

    protected override long GetBulletDamage(GameEnemy target) =>
        GetAttackValue() + (IsInPlay ? (Board.comboCount - 1) * (int)GetEffect1Value() : 0);
}
