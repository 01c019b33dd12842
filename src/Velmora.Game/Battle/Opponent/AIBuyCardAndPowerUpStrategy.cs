namespace Velmora;

/// <summary>As cards get dearer, raises the deck's first card and then its second. From a price of 300 it buys no more.</summary>
public sealed class AIBuyCardAndPowerUpStrategy
{
    private readonly GameFighter fighter;
    private readonly AIActionChain actionChain;

    public AIBuyCardAndPowerUpStrategy(GameFighter fighter)
    {
        this.fighter = fighter;
        actionChain = new AIActionChain()
            .Add(() => fighter.BuyCost < 100 && fighter.BuyCard())
            .Add(LessThan150)
            .Add(() => fighter.BuyCost < 200 && (Raise(slot: 0, to: 3) || Raise(slot: 1, to: 2) || fighter.BuyCard()))
            .Add(() => fighter.BuyCost < 250 && (Raise(slot: 0, to: 4) || Raise(slot: 1, to: 3) || fighter.BuyCard()))
            .Add(() => fighter.BuyCost < 300 && (Raise(slot: 0, to: 5) || Raise(slot: 1, to: 4) || fighter.BuyCard()))
            .Add(() => Raise(slot: 1, to: 5));
    }

    public bool Execute() => actionChain.StartQueue();

    /// <summary>A purchase on this rung does not end the turn.</summary>
    private bool LessThan150()
    {
        if (fighter.BuyCost >= 150)
        {
            return false;
        }

        if (Raise(slot: 0, to: 2))
        {
            return true;
        }

        fighter.BuyCard();
        return false;
    }

    /// <summary>A power-up that is due ends the turn even when it is too dear, so the side saves up for it.</summary>
    private bool Raise(int slot, int to)
    {
        var id = fighter.cardIds[slot];
        if (fighter.GetCardPower(id) >= to)
        {
            return false;
        }

        fighter.PowerUp(id);
        return true;
    }
}
