using BattleMode = Velmora.UserBattleData.BattleMode;

namespace Velmora.Tools;

public sealed partial class Driver
{
    /// <summary>From the menu through the matching and the loading, to the moment that the battle window takes over.</summary>
    public GamePlay EnterBattle(BattleMode mode = BattleMode.PvP)
    {
        MatchingDialog.Show(canCancel: false).PrepareBattleData(mode);
        return UntilBattle();
    }

    /// <summary>Waits out a matching that has begun, and the loading after it.</summary>
    public GamePlay UntilBattle()
    {
        Until(() => BattleMainWindow.Instance != null && BattleLoadingDialog.Instance is null);
        return GamePlay.Instance ?? throw Fail("The battle window has no battle");
    }

    /// <summary>Drags one card of the player's board onto its like, if there is such a pair.</summary>
    public bool MergeAPair()
    {
        var board = GamePlay.Instance?.selfFighter.cardManager ?? throw Fail("No battle is on");
        var pair = board.cards.Values.Where(card => card.Dot < GameConstance.MaxDot).GroupBy(card => (card.Id, card.Dot))
            .OrderBy(kind => kind.Key.Dot).FirstOrDefault(kind => kind.Count() > 1)?.ToList();
        if (pair != null)
        {
            Drag(pair[0].Node.Position, pair[1].Node.Position);
        }

        return pair != null;
    }

    /// <summary>Summons, merges on a full board and powers up, by pointer, until the condition or the end.</summary>
    public void PlayBattle(Func<bool>? until = null, double patience = 1200)
    {
        var battle = GamePlay.Instance ?? throw Fail("No battle is on");
        Until(() =>
        {
            if (battle.IsOver || until?.Invoke() == true)
            {
                return true;
            }

            TakeTurn(battle.selfFighter);
            return false;
        }, patience, "the battle to be played");
    }

    private void TakeTurn(GameFighter player)
    {
        var window = BattleMainWindow.Instance ?? throw Fail("The battle window is gone");
        var powerUp = window.FindAllBelow<PowerItem>().Where(item => item.Interactable).MinBy(item => item.Cost);
        if (powerUp != null && powerUp.Cost <= player.BuyCost)
        {
            Tap(powerUp.Node.Position);
        }
        else if (player.ScorePoint >= player.BuyCost)
        {
            if (player.cardManager.GetEmptyPosCount() > 0)
            {
                Tap(window.Node.Find("Summon")!.Position);
            }
            else if (!MergeAPair() && powerUp != null)
            {
                Tap(powerUp.Node.Position);
            }
        }

        Wait(0.2);
    }
}
