namespace Velmora.Tests.Screens;

/// <summary>
/// An impatient player taps every frame from the last heart of a battle to the home page: every page that follows comes
/// fully in and shows its numbers at their end before a tap takes it away.
/// </summary>
public sealed class AfterBattleTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Chinese)]
    public void EveryPageAfterAWinIsSeenWhole(SystemLanguage language) => FreshGame.Play(game =>
    {
        game.ToMenu();
        UserSettingData.CurrentLanguage = language;
        UserData.ClaimLoginReward(1);
        UserData.Rank = MetaManager.rankLevelMetas[2].Rank - 1;
        UserBattleData.ContinuationWin = 20;
        var battle = DuelEndTests.RunningBattle(game);
        DuelEndTests.LoseDownTo(game, battle.rivalFighter, 1);
        DuelEndTests.ReachEnd(battle.rivalFighter.enemySpawner, boss: false);
        var (trophies, coins) = (DataCache.Get(DataCache.Keys.WinRewardTrophies, 0), DataCache.Get(DataCache.Keys.WinRewardCoins, 0));

        var frames = TapEveryFrame(game, seen => seen.Contains(nameof(RankLevelDialog)) && FrontPage() is null);

        var pages = frames.Select(frame => frame.Page).Distinct().ToList();
        Assert.Equal([nameof(BattleResultDialog), Rewards, nameof(EnjoyGameDialog), nameof(RankLevelDialog)], pages);

        // The streak's bonus makes the totals count for longer than the page takes to come in, and sets them apart from
        // the lines above them.
        var rewards = frames.Where(frame => frame.Page == Rewards).ToList();
        var totals = new[] { trophies.ToStringWithSign(), coins.ToStringWithSign() };
        Assert.All(totals, total => Assert.Contains(total, rewards[^1].Texts));
        Assert.Contains(rewards, frame => !totals.All(frame.Texts.Contains));
        var counting = Math.Max(trophies, coins) / 100.0;
        Assert.InRange(rewards[^1].Seconds - rewards[0].Seconds, BattleResultDialog.EnterSeconds, counting - 0.1);
    });

    /// <summary>
    /// A chest's pages, one for each card that leaps out and one for all of them, and a new card's: each comes to a stand
    /// with its pieces counted before a tap takes it away.
    /// </summary>
    [Fact]
    public void AChestAndANewCardTappedEveryFrameStandStillBeforeTheyGo() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var chest = ChestRewardsDialog.GetRewardAndShow(HomeWindow.CardChestId)!;
        var chestPages = TapEveryFrame(game, _ => !chest.IsOpen).Select(frame => frame.Page).Distinct().ToList();

        var newCard = MetaManager.cardBaseMetas.Values.First(card => !UserCardData.HasCard(card.id));
        var gained = UIHelper.GrantCards(newCard.id, 2);
        var dialog = CardRewardDialog.Show(gained)!;
        var frames = TapEveryFrame(game, _ => !dialog.IsOpen);

        Assert.True(chestPages.Count > 2, $"The chest showed {chestPages.Count} pages.");
        var pieces = Kit.Fraction(gained.FromPieces + gained.PiecesCount, CardUpgradeMeta.GetRequireAmount(newCard.rare, gained.CardLevel));
        Assert.Contains(frames, frame => frame.Still && frame.Texts.Contains(pieces));
    });

    private const string Rewards = "the rewards";

    /// <summary>What a frame drew of the front page, and whether anything of it still moved in.</summary>
    private sealed record Frame(double Seconds, string Page, List<string> Texts, bool Still);

    /// <summary>
    /// Presses and releases in turn, as a frame takes one of them, where the front page's button stands or stood last,
    /// until the pages seen are done.
    /// </summary>
    private static List<Frame> TapEveryFrame(Driver game, Func<HashSet<string>, bool> done)
    {
        var (frames, seen, start, point) = (new List<Frame>(), new HashSet<string>(), Time.Elapsed, Vector2.Zero);
        while (!done(seen))
        {
            Assert.True(Time.Elapsed - start < 30, $"Still after {string.Join(", ", seen)} after 30 s.");
            point = (FrontPage()?.Dialog.Node is { } front ? front.Find("Ok") ?? front.Find("Close") ?? front.Find("No") : null)
                ?.WorldRect.Center ?? point;
            if (Input.Touch is null)
            {
                Input.QueueDown(point);
            }
            else
            {
                Input.QueueUp(point);
            }

            game.Step();
            if (FrontPage() is var (shown, page) && Drawn(shown) is { } texts)
            {
                frames.Add(new Frame(Time.Elapsed, page, texts, Tween.MotionWithin(shown.Node) == Motion.Still));
                seen.Add(page);
            }
        }

        foreach (var page in frames.Select(frame => frame.Page).Distinct())
        {
            Assert.True(frames.Exists(frame => frame.Page == page && frame.Still), $"The page {page} went before it was fully in.");
        }

        return frames;
    }

    /// <summary>The dialog in front, but for the loading and the tutorial's overlay, and which of its pages it shows.</summary>
    private static (UIWindow Dialog, string Page)? FrontPage()
    {
        var front = UIRoot.root.Node.Find("Dialogs")!.Children.Select(node => node.Get<UIWindow>())
            .LastOrDefault(window => window is { IsOpen: true } and not (MainMenuLoadingDialog or GuideDialog));
        return front switch
        {
            null => null,
            BattleResultDialog when Drawn(front)?.Contains(Kit.Text("battle.rewards")) == true => (front, Rewards),
            // The chest's opening is no page: nothing is there to read, and no tap does anything.
            ChestRewardsDialog when front.FindAllBelow<CardRewardItem>().Count is var cards =>
                cards == 0 ? null : (front, $"{nameof(ChestRewardsDialog)} with {cards} cards"),
            _ => (front, front.GetType().Name),
        };
    }

    /// <summary>The texts that the frame draws of a window, or null when it draws nothing of it.</summary>
    private static List<string>? Drawn(UIWindow window)
    {
        var drawn = Display.Visible().Select(shown => shown.Graphic).Where(graphic => graphic.Node.IsWithin(window.Node)).ToList();
        return drawn.Count == 0 ? null : [.. drawn.OfType<Label>().Select(label => label.Text)];
    }
}
