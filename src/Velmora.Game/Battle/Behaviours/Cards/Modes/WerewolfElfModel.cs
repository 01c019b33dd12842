/*
 * Update times the current form and Enter switches to the other, while GetAttackSpeedValue reads
 * the form to choose the attack interval.
 */
namespace Velmora.Game.CardModels;

/// <summary>Is calm for effect 2 seconds, then attacks as fast as a card can for effect 1 seconds.</summary>
public sealed class WerewolfElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 308;

    private float elapsedTime;

    /// <summary>The Werewolf's two forms.</summary>
    public enum State
    {
        Normal,
        Fever,
    }

    public State curState { get; private set; }

    public override float GetAttackSpeedValue() => curState == State.Fever ? MinAttackInterval : base.GetAttackSpeedValue();

    public override void GameInit()
    {
        base.GameInit();
        Enter(State.Normal);
    }

    public override void Update(float dt)
    {
        // The form is settled before the base update, so a switch already counts for the attack
        // timing of the same frame.
        elapsedTime += dt;
        if (elapsedTime > (curState == State.Fever ? GetEffect1Value() : GetEffect2Value()))
        {
            Enter(curState == State.Fever ? State.Normal : State.Fever);
        }

        base.Update(dt);
    }

    /// <summary>
    /// Restarts the clock at zero and drops any overshoot: with a limit of 5 seconds, reaching 5.02
    /// starts the next form at 0, not 0.02.
    /// </summary>
    private void Enter(State state)
    {
        (curState, elapsedTime) = (state, 0);
        (idleAnimationName, atkAnimationName) = state == State.Fever ? ("L_DaiJi", "L_GongJi") : ("R_DaiJi", "R_GongJi");
        GameCard.sp.PlayIdle();
    }
}
