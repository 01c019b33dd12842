namespace Velmora.Tests.Behaviours;

/// <summary>One thing that a card or a boss does, shown in a still battle of its own.</summary>
/// <param name="Id">The card or the boss.</param>
/// <param name="Others">Further cards that both decks hold.</param>
internal sealed record Case(int Id, string Claim, Action<Trial> Show, params int[] Others)
{
    public bool Coop { get; init; }

    /// <summary>Plays a table of cases in one game, and reports all that fail.</summary>
    public static void Run(Func<Case[]> table) => FreshGame.Play(BattleFixture.Options, game =>
    {
        var failures = table().Select(row => row.Try(game)).OfType<string>().ToList();
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    });

    private string? Try(Driver game)
    {
        var deck = BattleSetup.Deck(Id < Trial.FirstBoss ? [Id, .. Others] : Others);
        var mode = Coop ? UserBattleData.BattleMode.Coop : UserBattleData.BattleMode.PvP;
        var battle = new BattleFixture(game, new BattleSetup { Mode = mode, SelfCards = deck, RivalCards = deck });
        try
        {
            Show(new Trial(battle, Id));
            return null;
        }
        catch (Exception failure)
        {
            return $"{Id} {Claim}: {failure}";
        }
        finally
        {
            battle.Close();
        }
    }
}
