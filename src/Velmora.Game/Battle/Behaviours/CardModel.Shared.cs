using static Velmora.GameCardManager;

namespace Velmora.Game;

public abstract partial class CardModel
{
    /// <summary>The four directions in which a card has neighbours.</summary>
    protected static ReadOnlySpan<CardPosRelation> Sides =>
        [CardPosRelation.Up, CardPosRelation.Down, CardPosRelation.Left, CardPosRelation.Right];

    /// <summary>False once the card has been removed or the battle has ended.</summary>
    protected bool IsInPlay => GameCard.Active();

    protected bool IsCoop => Fighter.Battle.CoopMode;
    protected GameCardManager Board => Fighter.cardManager;
    protected GameEnemySpawner Road => Fighter.enemySpawner;
    protected Vector2 Position => GameCard.Node.Position;

    private Action BackToIdle => field ??= () =>
    {
        GameCard.sp.AnimationComponent.LoopComplete -= BackToIdle;
        GameCard.sp.PlayIdle();
    };

    /// <summary>Changes the stars in place. A card that loses its last star is removed; one with seven gains no more.</summary>
    public void AddStars(int count)
    {
        if (dot + count > 0)
        {
            GameCard.SetDot(dot + count);
        }
        else
        {
            Board.RemoveCardAt(GameCard.Pos);
        }
    }

    protected static bool Roll(float percent) => Rng.Value < percent / 100;

    /// <summary>Whether this call is the first of a merge to reach either card.</summary>
    protected bool ClaimMerge(GameCard other)
    {
        if (hasDoneMergedAction || other.model is { hasDoneMergedAction: true })
        {
            return false;
        }

        hasDoneMergedAction = true;
        return true;
    }

    /// <summary>Plays a clip once, and then the idle animation.</summary>
    protected void PlayOnce(string clip)
    {
        var figure = GameCard.sp.AnimationComponent;
        GameCard.sp.PlayAnim(clip, 1);
        figure.LoopComplete -= BackToIdle;
        figure.LoopComplete += BackToIdle;
    }
}
