/*
 * Plays the mirror arena from paying the fee to claiming the prize, watching the stored status and
 * the purse. An entry moves the status from None to Waiting; a loss returns it to None, and a win
 * takes it to Over until the prize is claimed. ToEvents empties the coins, so any coins seen later
 * come from the prize.
 */
using static Velmora.Tests.Screens.Events.Contestant;
using static Velmora.UserBattleData;

namespace Velmora.Tests.Screens.Events;

public sealed class MirrorArenaTests
{
    private const string Question = "Do you want to spend Diamonds to start Random Mirror Arena?";
    private const int Fee = 10;
    private const int Prize = 500;

    [Fact]
    public void AnEntryIsPaidOnceSurvivesARestartAndIsSpentByALoss()
    {
        using var device = new Device();
        device.Play(game =>
        {
            game.ToEvents(Fee - 1);
            game.Tap("MirrorEntrance");
            game.Tap("MirrorAction");
            game.Answer(Question);
            game.Answer("Not enough Diamonds!");
            Assert.Equal((MirrorStatus.None, Fee - 1), (CurrentMirrorStatus, UserData.Diamond));

            UserData.Diamond = 2 * Fee;
            game.Tap("MirrorAction");
            // The purse holds two fees, so a second payment by the quick second tap would show as
            // 0 instead of 10.
            game.DoubleTap("Ok", gap: 0.05);
            game.Tap("Cancel");
            Assert.Equal((MirrorStatus.Waiting, Fee), (CurrentMirrorStatus, UserData.Diamond));
        });

        device.Play(game =>
        {
            game.Arrive();
            // The button says "Fight!" instead of "Start", because the paid entry was kept over
            // the restart.
            Array.ForEach(["EventsTab", "MirrorEntrance", "\"Fight!\""], game.Tap);
            game.UntilBattle();
            Assert.Equal(BattleHandOver.RivalCards, BattleHandOver.SelfCards);

            // A player who summons nothing is overrun.
            game.LeaveResult();
            game.Expect("\"Start\"");
            Assert.Equal((MirrorStatus.None, (0, Fee)), (CurrentMirrorStatus, Purse));
        });
    }

    [Fact]
    public void AWinPaysItsRewardOnce() => FreshGame.Play(game =>
    {
        const int Attempts = 12;
        game.ToEvents(Attempts * Fee);
        game.Tap("MirrorEntrance");
        var entries = 0;
        while (CurrentMirrorStatus != MirrorStatus.Over)
        {
            // The purse pays for exactly 12 entries, so the loop must stop there.
            Assert.True(++entries <= Attempts, "An even match was never won.");
            game.Tap("\"Start\"");
            game.Answer(Question);
            game.UntilBattle();
            game.PlayBattle();
            game.LeaveResult();
        }

        // A win on the third entry, for example, leaves (12 - 3) * 10 = 90 diamonds. Coins are
        // still 0, as the prize waits for its claim.
        var diamonds = (Attempts - entries) * Fee;
        Assert.Equal((0, diamonds), Purse);

        // A claim is gold, so that it cannot be taken for the green of a price that can be paid.
        Assert.Equal(Kit.Skin("button", Tone.Gold), ActionSkin(game));
        game.Tap("\"Claim\"");
        Assert.Equal(Kit.Skin("button", Tone.Green), ActionSkin(game));
        game.Tap("\"Start\"");
        game.Answer(Question, "Cancel");
        Assert.Equal((MirrorStatus.None, (Prize, diamonds)), (CurrentMirrorStatus, Purse));

        Array.ForEach(["Back", "MirrorTip", "Close", "MirrorEntrance"], game.Tap);
    });

    /// <summary>
    /// Steps one frame first, so that the button has taken on the skin of the new status.
    /// </summary>
    private static Sprite? ActionSkin(Driver game)
    {
        game.Step();
        return Scene.Root.FindBelow<MirrorView>()!.Node.Find("MirrorAction")!.Get<Image>()!.Sprite;
    }
}
