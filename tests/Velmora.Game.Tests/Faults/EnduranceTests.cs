using BattleMode = Velmora.UserBattleData.BattleMode;

namespace Velmora.Tests.Faults;

/// <summary>Short runs of the monkey, soak and kills verbs, and rough treatment of the same kind.</summary>
public class EnduranceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RandomPlayBreaksNothing(int seed) => FreshGame.Play(new GameOptions { Seed = seed }, game =>
    {
        var watchman = MonkeyVerb.Play(game, seed, minutes: 1.5);
        Assert.True(watchman.Findings.Count == 0, string.Join("\n\n", watchman.Findings.Select(finding => finding.Text)));
    });

    [Fact]
    public void TheMonkeyNoticesEachKindOfFault() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var monkey = new Monkey(game, seed: 1) { WayHomeSeconds = 5 };
        InvokeFunc.AddInvokeFunc(0, () => throw new InvalidOperationException());
        UserData.Coin = -1;
        MenuDialog.Show();
        MenuDialog.Show();
        UIRoot.root.TopTransform.Add(Kit.Scrim());
        game.Wait(0.2);
        monkey.Play(minutes: 0);
        Assert.Equal(Enum.GetValues<Finding>(), monkey.Watchman.Findings.Select(finding => finding.Kind).Order());
    });

    /// <summary>
    /// A duel given up is followed by the offer of a chest, which the way back to the menu clears unanswered, as a
    /// reboot does; Co-op after it is played with what the duel left.
    /// </summary>
    [Fact]
    public void BattlesLeaveNothingBehind() => FreshGame.Play(game =>
    {
        game.ToMenu();
        Assert.Equal(AdStatus.Loaded, PlatformEntry.RewardedAd.Status);
        BattleMode[] modes = [BattleMode.Coop, BattleMode.PvP, BattleMode.Coop, BattleMode.PvP, BattleMode.Coop];
        var counts = modes.Select(mode => SoakVerb.PlayAndCount(game, mode, seconds: 12)).ToList();
        Assert.False(counts[^1].HasGrownSince(counts[1]), string.Join("\n", counts[^1].GrowthSince(counts[1])));
    });

    [Fact]
    public void AClockThatIsSetBackHoldsUpNeitherADialogNorThePushes() => FreshGame.Play(game =>
    {
        game.ToMenu();
        game.Wait(2);
        var answer = CommonDialog.Show(new()).Results();
        game.Tap("\"OK\"");
        game.Host.UtcNow -= TimeSpan.FromHours(1);
        game.Until(() => answer.IsCompleted && UserRemoteData.CanPush, patience: 1);
    });
}
