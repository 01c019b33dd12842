/*
 * Ties each key to a factory that builds the effect's node around a figure. Register goes through
 * the icons first and then the attack effects, where the chosen helper or lambda decides which
 * component sits on the root. ShowEffect<T> throws when the root lacks the component its caller
 * asks for, so a change here must be matched in the behaviours that show the effect.
 */
namespace Velmora.Game;

/// <summary>The templates of the attack effects and the buff icons. Each trigger is as large as its picture.</summary>
internal static class EffectTemplates
{
    private const float OrbitRadius = 92;

    private static readonly string[] Icons =
    [
        BuffIcon.Absorb, BuffIcon.Blizzard, BuffIcon.Freeze, BuffIcon.HurtAdd, BuffIcon.Infect,
        BuffIcon.Poison, BuffIcon.Sleep, BuffIcon.Slow, BuffIcon.Time,
    ];

    public static void Register()
    {
        foreach (var key in Icons)
        {
            var art = "buffs/" + key[BuffIcon.Prefix.Length..];
            BattleTemplates.Register(key, () => new Rig(art), art);
        }

        Add(AttackEffect.Blizzard, Flash);
        Add(AttackEffect.Death, Flash);
        Add(AttackEffect.Downgrade, Flash);
        Add(AttackEffect.Electricity, Flash);
        Add(AttackEffect.Ninja, Flash);

        Add(AttackEffect.Fire, figure => figure.With(new GameAOE(), Reach(50)));
        Add(AttackEffect.Volcano, figure => figure.With(new GameAOE(), Reach(70)));

        Add(AttackEffect.Block, figure => OnTheRoad(figure, 28));
        Add(AttackEffect.Bomb, figure => OnTheRoad(figure, 56));
        Add(AttackEffect.Infect, figure => OnTheRoad(figure, 34));
        Add(AttackEffect.Sandpit, figure => OnTheRoad(figure, 34));
        Add(AttackEffect.Thorns, figure => OnTheRoad(figure, 26));

        Add(AttackEffect.Sword, figure => figure.With(new GameContinuousAOE(), Collider.Box(ColliderRole.Trigger, new(44, 76))));
        // The figure is set off from the root by OrbitRadius, so a turn of the root carries ball
        // and trigger round a circle.
        Add(AttackEffect.ElementalBall, figure => new OrbitingBall(figure.With(Reach(18)).At(0, OrbitRadius)));
        Add(AttackEffect.Laser, figure => new Laser(figure.With(Reach(22))));
        // A meteor draws two pictures besides the one its key names, so they are registered along
        // with it.
        Add(AttackEffect.Meteorite, figure => new Meteor(figure), Meteor.MarkArt, Meteor.BlastArt);
    }

    /// <summary>Registers a template built around the figure that is named like its key.</summary>
    private static void Add(string key, Func<Rig, Component> build, params string[] furtherArt)
    {
        var art = "effects/" + key[AttackEffect.Prefix.Length..];
        BattleTemplates.Register(key, () => build(new Rig(art)), [art, .. furtherArt]);
    }

    /// <summary>An effect that touches nothing and goes back to its pool when it has played.</summary>
    private static Rig Flash(Rig figure) => figure.With(new TimeAutoDestroy(figure.Duration));

    /// <summary>
    /// Thorns are placed without a flight and their card sets no sorting, so they rely on this one;
    /// thrown traps are raised above it until they land.
    /// </summary>
    private static Rig OnTheRoad(Rig figure, float radius) =>
        figure.With(new GameContinuousAOE(), Reach(radius)).Set(trap => trap.Node.Sorting = EffectSorting.OnTheGround);

    private static Collider Reach(float radius) => Collider.Circle(ColliderRole.Trigger, radius);
}
