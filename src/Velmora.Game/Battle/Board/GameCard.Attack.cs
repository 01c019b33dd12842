namespace Velmora;

public sealed partial class GameCard
{
    /// <summary>The enemy that the card aims at. It is chosen afresh in every frame.</summary>
    public GameEnemy? Target { get; private set; }

    public bool HasTarget => Target is { IsAlive: true, Dead: false };

    /// <summary>Sends one bullet at the target.</summary>
    public void Attack()
    {
        sp.PlayAttack();
        var bullet = GetBulletNode();
        bullet.CardModel = model;
        bullet.GameInit(Target);
        if (Target is not null && model?.baseMeta.target == CardBaseMeta.Targets.Random)
        {
            sp.FaceTo(left: Target.Node.Position.X <= Node.Position.X);
        }
    }

    /// <summary>An idle bullet of this card, on the side's effect layer at the point where shots start.</summary>
    public GameBullet GetBulletNode()
    {
        var bullet = bulletPool?.GetNode<GameBullet>() ?? throw new InvalidOperationException($"{Node} is not in play.");
        bullet.Node.SetParent(Fighter.parentEffect, keepWorldPlacement: false);
        bullet.Node.Position = spBullet.Position;
        bullet.ShowSprite();
        return bullet;
    }

    public void LoseTarget()
    {
        Target = null;
        model?.OnLoseTarget();
        sp.PlayIdle();
    }

    private void FindTarget(CardModel behaviour)
    {
        var road = Fighter.enemySpawner;
        var previous = Target;
        Target = behaviour.baseMeta switch
        {
            { target: CardBaseMeta.Targets.Front } => road.FrontEnemy,
            { target: CardBaseMeta.Targets.Strongest } => road.StrongestEnemy,
            { target: CardBaseMeta.Targets.Random, type: CardBaseMeta.Types.Debuff }
                when behaviour.BuffType is { Length: > 0 } buff => road.GetDebuffRandomEnemy(buff),
            { target: CardBaseMeta.Targets.Random } => road.GetRandomEnemy(),
            _ => null,
        };
        if (previous is null && Target is not null)
        {
            behaviour.OnGetTarget();
        }
        else if (previous is not null && Target is null)
        {
            // A boss absorbed the last enemy; the attack animation would otherwise loop at nothing.
            sp.PlayIdle();
        }
    }
}
