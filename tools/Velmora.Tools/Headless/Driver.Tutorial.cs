using GuideStep = Velmora.UserData.GuideStep;

namespace Velmora.Tools;

public sealed partial class Driver
{
    /// <summary>Brings a new player into the first battle.</summary>
    public GamePlay EnterTutorialBattle()
    {
        EnterMenu();
        Until("GuideStart");
        Tap(EffectLocator.GetLocator(EffectLocatorType.PvPStartButton)!.WorldPosition);
        return UntilBattle();
    }

    /// <summary>Does by pointer what the first battle's lessons ask, until the given one shows or the last is done.</summary>
    public void FollowTutorial(GuideStep upTo = GuideStep.ChangeName)
    {
        while (UserData.CurrentGuideStep is var step and < GuideStep.ChangeName)
        {
            // The enemies wait for the fourth card, and the merge lesson for the enemies.
            while (step == GuideStep.IntroMerge && GamePlay.Instance?.selfFighter.BuyCount < 4)
            {
                Tap("Summon");
            }

            Until($"Guide{step}", patience: 90);
            if (step == upTo)
            {
                return;
            }

            FollowLesson(step);
            Until(() => UserData.CurrentGuideStep != step, what: $"the lesson {step} to end");
        }
    }

    private void FollowLesson(GuideStep step)
    {
        switch (step)
        {
            case GuideStep.BuyBattleHero or GuideStep.BuyMoreBattleHero:
                Tap("Summon");
                break;
            case GuideStep.MergeHero:
                var board = GamePlay.Instance!.selfFighter.cardManager;
                Drag(board.cards[6].Node.Position, board.cards[8].Node.Position);
                break;
            case GuideStep.IntroPowerUp:
                Tap(EffectLocator.GetLocator(EffectLocatorType.BattlePowerUpDisplay)!.WorldPosition);
                break;
            default:
                Tap(Vector2.Zero);
                break;
        }
    }
}
