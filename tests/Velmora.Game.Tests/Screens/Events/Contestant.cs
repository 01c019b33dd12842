namespace Velmora.Tests.Screens.Events;

/// <summary>The steps that a visit to the arenas is made of.</summary>
internal static class Contestant
{
    public static (int Coins, int Diamonds) Purse => (UserData.Coin, UserData.Diamond);

    extension(Driver game)
    {
        public void ToEvents(int diamonds)
        {
            game.ToMenu();
            (UserData.Coin, UserData.Diamond) = (0, diamonds);
            game.Tap("EventsTab");
        }

        /// <summary>Cuts the battle short by taking all the loser's lives.</summary>
        public void Decide(bool win)
        {
            var battle = game.UntilBattle();
            var loser = win ? battle.rivalFighter : battle.selfFighter;
            game.Until(loser.Active);
            loser.AddLife(-loser.Life);
        }

        public void LeaveResult()
        {
            game.Until(() => BattleResultDialog.Instance != null, patience: 600);
            game.Tap("Ok");
            game.Arrive();
        }

        /// <summary>Waits for the menu, and backs out of the dialogs that greet the player there.</summary>
        public void Arrive()
        {
            game.EnterMenu();
            game.Wait(0.5);
            game.Until(() =>
            {
                game.Back();
                return LoginRewardDialog.Instance is null && RankLevelDialog.Instance is null;
            });
        }
    }
}
