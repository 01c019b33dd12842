namespace Velmora.Game.CardModels;

/// <summary>Is calm for effect 1 seconds, in a frenzy for effect 2, and ends it with a second of critical hits.</summary>
public sealed class SharkElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 416;

    private const float FeverSeconds = 1;
    private const float FeverCritChance = 100;

    private readonly Metronome stateTimer = new();

    /// <summary>The Shark's states, numbered like its figures.</summary>
    public enum State
    {
        Normal,
        Middle,
        Fever,
    }

    public State curState { get; private set; }

    public override float GetAttackSpeedValue() => curState == State.Normal ? base.GetAttackSpeedValue() : MinAttackInterval;

    public override float GetCritChance() => curState == State.Fever ? FeverCritChance : base.GetCritChance();

    public override void Update(float dt)
    {
        base.Update(dt);
        var (seconds, next) = curState switch
        {
            State.Normal => (GetEffect1Value(), State.Middle),
            State.Middle => (GetEffect2Value(), State.Fever),
            _ => (FeverSeconds, State.Normal),
        };
        if (stateTimer.Tick(dt, seconds))
        {
            curState = next;
            GameCard.sp.UpdateSkeleton((int)next);
            GameCard.sp.PlayIdle();
        }
    }
}
