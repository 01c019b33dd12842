namespace Velmora.Game.CardModels;

/// <summary>A ball for each star circles it in effect 2 seconds and takes effect 1 percent of each life it touches.</summary>
public sealed class ElementalGuardElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 413;

    private readonly List<OrbitingBall> balls = [];
    private float secondsPerTurn;

    public override IEnumerable<string> AttackEffects => [AttackEffect.ElementalBall];

    public override void GameInit()
    {
        base.GameInit();
        secondsPerTurn = GetEffect2Value();
        for (var index = 0; index < dot; index++)
        {
            // As children of the card, the balls go with it to another cell.
            var ball = Fighter.ShowEffect<OrbitingBall>(AttackEffect.ElementalBall, Position);
            ball.Node.SetParent(GameCard.Node);
            ball.Node.Rotation = index * (360 / dot);
            balls.Add(ball);
        }
    }

    public override void OnRemove()
    {
        balls.ForEach(ball => ball.Release());
        balls.Clear();
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        foreach (var ball in balls)
        {
            ball.Node.Rotation = (ball.Node.Rotation + dt / secondsPerTurn * 360) % 360;

            // A boss's cleanse ends every lasting area, but the balls last as long as their card.
            if (ball.Area.fighter is null)
            {
                ball.Area.Arm(Fighter, float.PositiveInfinity, Touch);
            }
        }
    }

    private void Touch(GameEnemy enemy) => Strike(enemy, (long)(GetEffect1Value() * enemy.Life / 100));
}
