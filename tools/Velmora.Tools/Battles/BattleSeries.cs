namespace Velmora.Tools;

/// <summary>Battles in which the computer plays both sides, against rivals drawn as the matching draws them.</summary>
/// <param name="Deck">The player's deck; null draws one for each battle.</param>
public sealed record BattleSeries(UserBattleData.BattleMode Mode, Dictionary<int, int>? Deck, int Trophies = 0)
{
    /// <summary>A battle that lasts longer counts as unfinished.</summary>
    private const double LongestSeconds = 3600;

    private const int DeckSize = 5;

    /// <summary>The level of the cards of a random deck. Without it, each has the level at which its rarity starts.</summary>
    public int? Level { get; init; }

    /// <summary>Whether the rival holds a random deck in place of the one that the matching drew.</summary>
    public bool RandomRival { get; init; }

    /// <summary>Percentage points of critical damage for both sides, as a collection of upgraded cards would give.</summary>
    public int CritBonus { get; init; }

    /// <summary>Whether the player's deck is drafted for a run of the Random Arena, as <see cref="ArenaRun"/> drafts it.</summary>
    public bool Drafts => Mode == UserBattleData.BattleMode.Random && Deck is null;

    /// <summary>
    /// Plays one battle. Its course depends on the seed alone, not on what the game has played before; a drafted deck is
    /// given, since it lasts for the battles of its run.
    /// </summary>
    public Outcome Play(Driver game, int seed, Dictionary<int, int>? drafted = null)
    {
        game.UntilLoaded();
        int exceptions = 0;
        game.OnFailure = failure =>
        {
            if (exceptions++ == 0)
            {
                Console.Error.WriteLine($"Seed {seed}: {failure}");
            }
        };
        game.Host.Random = new Random(seed);
        var setup = Match(drafted);
        var fixture = new BattleFixture(game, setup);
        var battle = fixture.Battle;
        fixture.Self.CritDamage += CritBonus / 100f;
        fixture.Rival.CritDamage += CritBonus / 100f;
        bool reachedBoss = false;
        fixture.Road.OnEnemyAdded += (_, enemy) => reachedBoss |= enemy.BossId > 0;
        var pace = new PaceWatch(fixture.Self);
        var rivalPace = new PaceWatch(fixture.Rival);

        int frames = 0;
        for (; !battle.IsOver && frames < LongestSeconds / VirtualHost.FrameSeconds; frames++)
        {
            game.Step();
            pace.Step(VirtualHost.FrameSeconds);
            rivalPace.Step(VirtualHost.FrameSeconds);
        }

        var selfPace = pace.Finish();
        var loserHearts = fixture.Results is [true] ? rivalPace.Finish().HeartsSeconds : selfPace.HeartsSeconds;

        var outcome = new Outcome(
            battle.IsOver, frames * VirtualHost.FrameSeconds, reachedBoss, fixture.Results is [true], battle.Wave,
            fixture.Self.ScorePoint + fixture.Rival.ScorePoint,
            string.Join(',', setup.SelfCards.Keys.Concat(setup.RivalCards.Keys)), selfPace, loserHearts);
        fixture.Close();
        return outcome with { Exceptions = exceptions };
    }

    private Dictionary<int, int> RandomDeck()
    {
        var cards = MetaManager.cardBaseMetas.Values.ToList();
        cards.Shuffle();
        return cards.Take(DeckSize).ToDictionary(card => card.id, card => Level ?? 2 * card.rare - 1);
    }

    private BattleSetup Match(Dictionary<int, int>? drafted)
    {
        var deck = drafted ?? Deck ?? RandomDeck();
        AIInfo.Instance.RefreshData(Mode, Trophies, UserCardData.CardCriticDamage, 0, deck);
        var rivalDeck = RandomRival ? RandomDeck() : AIInfo.Instance.AICards;
        deck = Mode switch
        {
            UserBattleData.BattleMode.Mirror => new(rivalDeck),
            UserBattleData.BattleMode.Random when drafted is null => AICardDeckHandler.CombineArenaCards([.. deck.Keys]),
            _ => deck,
        };
        return new BattleSetup { Mode = Mode, SelfCards = deck, RivalCards = rivalDeck, Spawns = true, ComputerPlays = true };
    }

    /// <summary>How a battle went. <paramref name="Cards"/> lists the ids of both decks; the pace is the player's side's.</summary>
    /// <param name="LoserHeartsSeconds">From the first heart that the losing side lost to its last, if it lost them all.</param>
    public sealed record Outcome(
        bool Finished,
        double Seconds,
        bool ReachedBoss,
        bool Won,
        int Wave,
        int PointsLeft,
        string Cards,
        BattlePace Pace,
        double? LoserHeartsSeconds,
        int Exceptions = 0)
    {
        /// <summary>Each card of both decks, and whether its side won.</summary>
        public IEnumerable<(int Id, bool Won)> CardResults() =>
            Cards.Split(',').Select((id, slot) => (StringTools.ParseInt(id), Won == slot < DeckSize));
    }
}
