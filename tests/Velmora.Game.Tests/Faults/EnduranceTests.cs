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

    [Fact]
    public void BattlesLeaveNothingBehind() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var counts = Enumerable.Range(0, 3)
            .Select(_ => SoakVerb.PlayAndCount(game, UserBattleData.BattleMode.Coop, seconds: 12)).ToList();
        Assert.Empty(counts[2].GrowthSince(counts[1]));
        Assert.Equal(0, counts[2].DestroyedNodes);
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
