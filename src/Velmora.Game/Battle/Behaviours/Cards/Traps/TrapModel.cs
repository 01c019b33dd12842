namespace Velmora.Game.CardModels;

/// <summary>A card that lays traps at random points of its road. They outlast the card.</summary>
/// <param name="trapKey">The address key of the trap's effect.</param>
public abstract class TrapModel(int id, string trapKey) : CardModel(id)
{
    private const float FlightSeconds = 0.3f;

    public override IEnumerable<string> AttackEffects => [trapKey];

    protected Metronome Pace { get; } = new();

    /// <summary>By default the card never shoots, and lays a trap in place of each attack.</summary>
    public override void Update(float dt)
    {
        if (Pace.Tick(dt, GetAttackSpeedValue()))
        {
            PlayOnce(AttackClip);
            InstallTrap();
        }
    }

    protected abstract void InstallTrap();

    /// <summary>Throws a trap from the card to the road, where it is set up.</summary>
    protected GameContinuousAOE Throw(Action<GameContinuousAOE> onLanding)
    {
        var trap = Fighter.ShowEffect<GameContinuousAOE>(trapKey, Position);
        trap.Node.Sorting = EffectSorting.InTheAir;
        trap.Node.TweenMove(Road.GetRandomRoadPoint(), FlightSeconds).OnComplete(() =>
        {
            trap.Node.Sorting = EffectSorting.OnTheGround;
            onLanding(trap);
        });
        return trap;
    }
}
