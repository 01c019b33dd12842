/*
 * The base update runs the card as usual, while a Metronome counts off the blizzards, each of
 * which adds one slow layer to the enemies that the road returns.
 */
namespace Velmora.Game.CardModels;

/// <summary>Every effect 2 seconds a blizzard slows all its enemies by a further effect 1 percent.</summary>
public sealed class SnowElfModel() : BuffGiverModel(baseMetaId, GameBuff.Types.BlizzardSlow, BuffIcon.Blizzard)
{
    public const int baseMetaId = 408;

    private readonly Metronome blizzards = new();

    public override IEnumerable<string> AttackEffects => [AttackEffect.Blizzard];

    public override void Update(float dt)
    {
        base.Update(dt);
        if (blizzards.Tick(dt, GetEffect2Value()))
        {
            Fighter.ShowEffect(AttackEffect.Blizzard, Board.Node.Position);
            foreach (var enemy in Road.GetAllTargetEnemy())
            {
                // Layers add up until the pace floor: at effect 1 of 5, three layers leave 0.85 of
                // the speed.
                AddSlowLayer(enemy);
            }
        }
    }
}
