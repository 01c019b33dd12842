/*
 * Checks the computer opponent: its purchases and power-ups, its use of special cards, its emoji,
 * and the profile and deck drawn for it. Strategy and emoji objects are driven by direct calls,
 * with time passed in as an argument, so no battle frames have to run. Where the outcome is drawn
 * at random, the tests repeat the draw and check ranges, or reseed the host's generator and
 * compare whole decks.
 */
namespace Velmora.Tests.Battles;

public sealed class OpponentTests
{
    [Fact]
    public void ItOpensWithFourCardsAndClimbsItsLadderToAPriceOf300() => BattleFixture.Play(fight =>
    {
        var (side, computer) = (fight.Rival, fight.Rival.Get<AIPlayer>()!);
        computer.Enabled = true;
        fight.Game.Wait(0.45);
        Assert.Equal(0, side.BuyCount);
        fight.Game.Wait(3.2);
        // The first four cards cost 10, 20, 30 and 40, which uses up the starting 100 points.
        Assert.Equal((4, 0), (side.BuyCount, side.ScorePoint));

        side.AddScorePoint(100_000);
        var powersByPrice = new Dictionary<int, string>();
        for (var turn = 0; turn < 100; turn++)
        {
            // Turns are taken by hand with no frames between them, and with points enough that
            // money sets no limit.
            computer.DoRoutines();
            // A later turn at the same price overwrites the entry, so what stays is the powers, in
            // deck order, at the last turn before the price moved on.
            powersByPrice[side.BuyCost] = string.Concat(side.cardIds.Select(side.GetCardPower));
        }

        int[] prices = [90, 190, 240, 290, 300];
        Assert.Equal(["11111", "32111", "43111", "54111", "55111"], prices.Select(price => powersByPrice[price]));
        Assert.Equal(300, side.BuyCost);
    });

    [Theory]
    [InlineData("411 411 411 404", "411 411 411 411")]
    [InlineData("411 411 411 411 404", "404 411 411 411 411")]
    [InlineData("411 411 411 411 411 304", "411 411 411 411 merged")]
    [InlineData("304 207", "merged")]
    [InlineData("404 207", "207 207")]
    [InlineData("404 404 107", "107 404 404")]
    [InlineData("404 404 404 107", "107 107 404 404")]
    [InlineData("417 107", "107*")]
    [InlineData("207 207", "merged")]
    [InlineData("105 105", "105 105")]
    [InlineData("105 105 105", "105 merged")]
    [InlineData("417", "417")]
    public void ItPlaysItsSpecialCards(string before, string after) =>
        BattleFixture.Play(new() { SelfCards = BattleSetup.Deck(107, 417, 411, 404, 304, 207, 105) }, fight =>
        {
            var mergedAt = -1;
            // The card made by a merge is random, so its cell is remembered and shown as "merged".
            // Without a merge the value stays -1, which matches no cell.
            fight.Board.OnCardMergedEvent += (_, _, cell, _, _) => mergedAt = cell;
            foreach (var (cell, id) in before.Split(' ').Index())
            {
                fight.Place(cell, StringTools.ParseInt(id));
            }

            // One call makes one move, which is why "404 404 404 107" ends with a single ghost
            // turned into 107 and two left.
            new AIMergeSpecialCardStrategy(fight.Self).Execute();
            var cards = fight.Board.cards.Values
                .Select(card => card.Pos == mergedAt ? "merged" : card.Id + (card.Dot > 1 ? "*" : ""));
            // Ordinal order makes the cells irrelevant and puts "merged" after the ids, as the
            // expected strings have it.
            Assert.Equal(after, string.Join(' ', cards.Order(StringComparer.Ordinal)));
        });

    [Theory]
    [InlineData(417, 1, 1)]
    [InlineData(404, 3, 2)]
    public void ItWastesNoTurnOnTheKindThatLeadsItsDeck(int id, int placed, int left) =>
        BattleFixture.Play(new() { SelfCards = BattleSetup.Deck(id, 101, 102, 103, 104) }, fight =>
        {
            for (var cell = 0; cell < placed; cell++)
            {
                fight.Place(cell, id);
            }

            var acted = new AIMergeSpecialCardStrategy(fight.Self).Execute();
            // Fewer cards than were placed means that a move was made, so the same comparison
            // gives the expected return value: one 417 alone does nothing and reports false, while
            // three 404 become two cards and report true.
            Assert.Equal((left < placed, left), (acted, fight.Board.GetCardCount()));
        });

    [Fact]
    public void ItAnswersAnEmojiByHowTheRoadsCompare() => BattleFixture.Play(fight =>
    {
        // The character is drawn at random, so it is drawn again until it is one that answers.
        while (AIInfo.Instance.AIInteraction != AIInfo.AIInteractType.Interactive)
        {
            AIInfo.Instance.InitAICharacter();
        }

        var emojis = new AIEmojiManager(fight.Rival, AIInfo.Instance.AIInteraction);
        var received = new List<int>();
        fight.Self.OnReceiveEmojiEvent += received.Add;
        emojis.AfterPlayerSendEmoji(1);
        // The answer is still out after 2.9 seconds and has come by 5.1. With nothing spawned on
        // either road it is 3; the enemy put on the rival's road later turns it into 2.
        emojis.Update(2.9f);
        Assert.Empty(received);
        emojis.Update(2.2f);
        Assert.Equal([3], received);

        // Too soon after its own, so the next one is of its own accord.
        emojis.AfterPlayerSendEmoji(1);
        emojis.Update(29);
        Assert.Single(received);
        fight.Spawn(100, side: fight.Rival);
        emojis.Update(32);
        Assert.Equal([3, 2], received);
    });

    [Fact]
    public void ItsProfileFitsThePlayerAndTheMode() => FreshGame.Play(BattleFixture.Options, game =>
    {
        game.UntilLoaded();
        var rival = AIInfo.Instance;
        // Levels by card id, where the hundreds of an id give its group. The 1xx cards are both at
        // 2 and the 2xx cards at 5 and 9, so a duel rival's levels must lie within 2 to 2, 5 to 9
        // and 6 to 6.
        var deck = new Dictionary<int, int> { [101] = 2, [102] = 2, [201] = 5, [202] = 9, [301] = 6 };
        for (var draw = 0; draw < 200; draw++)
        {
            rival.RefreshData(UserBattleData.BattleMode.PvP, 0, 10, 0, deck);
            Assert.InRange(rival.AITrophy, 20, 99);
            Assert.InRange(rival.AICardCritDamage, 0, 29);
            Assert.All(
                rival.AICards, card => Assert.True((card.Key / 100, card.Value) is (1, 2) or (2, >= 5 and <= 9) or (3, 6)));

            rival.RefreshData(UserBattleData.BattleMode.PvP, 10000, 0, 4, deck);
            Assert.InRange(rival.AITrophy, 7000, 10000);
            Assert.True(rival.AICards.Keys.ToArray() is [_, _, 404, 409 or 410 or 207, 409 or 410 or 207]);

            rival.RefreshData(UserBattleData.BattleMode.Coop, 0, 0, 0, deck);
            // The lowest level grows with the group: 1 for 1xx, 3 for 2xx, 5 for 3xx and 7 for
            // 4xx.
            Assert.All(rival.AICards, card => Assert.InRange(card.Value, 2 * (card.Key / 100) - 1, 7));

            rival.RefreshData(UserBattleData.BattleMode.Mirror, 0, 0, 0, deck);
            Assert.Equal([7, 7, 7, 7, 7], rival.AICards.Values);
            Assert.Contains($"\"{rival.AIName}\"", Content.Text("text/ai-names.json"));
        }
    });

    [Fact]
    public void ItsDuelDeckFollowsTrophiesAndStreak() => FreshGame.Play(BattleFixture.Options, game =>
    {
        Func<List<int>>[] recipes =
        [
            AICardDeckHandler.SetEasyDeck, AICardDeckHandler.SetHard0Deck, AICardDeckHandler.SetHard1Deck,
            AICardDeckHandler.SetHard2Deck, AICardDeckHandler.SetHard3Deck, AICardDeckHandler.SetHard4Deck,
        ];
        // The same seed makes the same recipe deal the same three decks, so a deck can be traced
        // to its recipe. Three draws in a row make it less likely that two recipes look alike.
        List<int> Seeded(Func<List<int>> draw)
        {
            game.Host.Random = new Random(1);
            return [.. draw(), .. draw(), .. draw()];
        }

        // One digit, the recipe's place in the list above, for each of these streaks.
        int[] streaks = [-3, -2, 2, 3, 4, 6, 7];
        (int Trophies, string Recipes)[] rows =
            [(200, "0001111"), (201, "0111223"), (500, "0111223"), (1000, "1222334"), (3000, "2333445"), (3001, "3444555")];
        foreach (var (trophies, expected) in rows)
        {
            var handler = new AICardDeckHandler { AiTrophy = trophies };
            var used = streaks.Select(streak => Seeded(() => handler.GetPvPCardDeck(streak)))
                .Select(deck => Array.FindIndex(recipes, recipe => Seeded(recipe).SequenceEqual(deck)));
            // At 201 trophies a streak of -3 gives 0, SetEasyDeck, and a streak of 7 gives 3,
            // SetHard2Deck. An unmatched deck would add "-1" and fail the comparison.
            Assert.Equal(expected, string.Concat(used));
        }
    });
}
