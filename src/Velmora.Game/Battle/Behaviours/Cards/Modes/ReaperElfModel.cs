namespace Velmora.Game.CardModels;

/// <summary>Gives itself an effect 1 percent chance to kill outright.</summary>
public sealed class ReaperElfModel() : BuffGiverModel(baseMetaId, GameBuff.Types.AccelerateSeckill)
{
    public const int baseMetaId = 301;

    private bool hasSettled;

    public override IEnumerable<string> AttackEffects => [AttackEffect.Death];

    public override void Update(float dt)
    {
        // A Bone next to a new Reaper has the first turn. Its buff stands in for this one, but only while it stays.
        if (hasSettled && CanBuff(GameCard))
        {
            GameCard.AddBuff(CreateBuff(GameCard, () => GetEffect1Value() / 100));
        }

        hasSettled = true;
        base.Update(dt);
    }
}
