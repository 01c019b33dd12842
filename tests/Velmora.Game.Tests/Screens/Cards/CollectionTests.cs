/*
 * Checks what an upgrade, a purchase or a newly gained card does to the stored data and to the
 * cards page that shows it. Tests that cover a restart hand two visits to PlayAndRestart, which
 * runs both on one device, so the second visit reads what the first one stored. The others play a
 * single game from FreshGame, and the two that need no cards page just wait until the game has
 * loaded. Balances and pieces are mostly set directly in the user data and then spent by tapping.
 */
using static Velmora.Tests.Screens.Cards.CardsPage;

namespace Velmora.Tests.Screens.Cards;

public sealed class CollectionTests
{
    /// <summary>
    /// With 5 pieces and 19 coins the upgrade is one coin short and must change nothing. With 20
    /// coins it takes all 20 and 2 of the pieces, which leaves level 2, 3 pieces and no coins.
    /// ExpectUpgraded checks this in the running game and again after the restart.
    /// </summary>
    [Fact]
    public void AnUpgradeTakesExactlyItsCoinsAndPiecesAndSurvivesARestart() => PlayAndRestart(
        game =>
        {
            UserCardData.SetCardPiecesLevel(101, 5, 1);
            UserData.Coin = 19;
            game.Expect("\"Critical Damage: 111%\"");
            game.TapCard(101);
            game.Tap("\"Upgrade\"");
            Assert.False(game.Sees("Use"));
            game.Tap("Upgrade");
            game.Expect("\"Not enough Coins!\"");
            game.Tap("Ok");
            Assert.Equal((new CardInfo(101, 1, 5), 19), (CardInfo.OfPlayer(101), UserData.Coin));

            UserData.Coin = 20;
            game.Tap("Upgrade");
            Assert.Contains("Level 2", Scene.Root.FindBelow<CardLevelUpDialog>()!.Texts());
            game.Tap("Ok");
            // The next level asks for 4 pieces and 3 are left, so the button has to be gone.
            Assert.False(game.Sees("Upgrade"));
            game.Tap("Close");
            ExpectUpgraded(game);
        },
        ExpectUpgraded);

    /// <summary>
    /// Battlefield2002 costs more than 4999 coins, so it is refused even after Ok. Battlefield2003
    /// costs 300 diamonds: the first attempt is cancelled, the second takes them from the 320 and
    /// leaves the 20 that the second visit expects.
    /// </summary>
    [Fact]
    public void ABattlefieldIsBoughtOnlyWhenConfirmedAndAffordableAndSurvivesARestart() => PlayAndRestart(
        game =>
        {
            (UserData.Coin, UserData.Diamond) = (4999, 320);
            game.Tap("BattlefieldsHalf");
            game.Tap("Battlefield2002");
            game.Tap("Ok");
            game.Until("\"Not enough Coins!\"");
            game.Tap("Ok");
            game.Tap("Battlefield2003");
            game.Expect("\"Do you want to spend Diamonds to buy?\"");
            game.Tap("Cancel");
            game.Wait(0.5);
            Assert.Equal([2001], UserBattlefieldData.OwnedBattlefields());

            game.Tap("Battlefield2003");
            game.Tap("Ok");
            game.Wait(0.5);
            Assert.Equal(2003, UserBattlefieldData.CurrentBattlefieldId());
            // Sharing a parent with 2001, which was owned before, shows that the bought tile now
            // stands among the owned ones.
            Assert.Same(Page().Node.Find("Battlefield2001")!.Parent, Page().Node.Find("Battlefield2003")!.Parent);
        },
        game =>
        {
            Assert.Equal((4999, 20, 2003), (UserData.Coin, UserData.Diamond, UserBattlefieldData.CurrentBattlefieldId()));
            game.Tap("BattlefieldsHalf");
            Assert.False(game.Sees("\"300\""));
            // An owned battlefield is chosen by a single tap, with no question and no payment.
            game.Tap("Battlefield2001");
            Assert.Equal(2001, Page().FindBelow<BattlefieldItem>()!.BattlefieldId);
            Assert.Equal(2001, UserBattlefieldData.CurrentBattlefieldId());
        });

    [Fact]
    public void ACardNotOwnedIsOnlyLookedAtUntilItIsGainedAndJoinsTheCollectionInOrder() => FreshGame.Play(game =>
    {
        game.OpenCards();
        Assert.Equal(["Rare"], Tile(201).Texts());
        Assert.True(InGrey(Tile(201)));
        game.TapCard(201);
        Assert.Contains("9.8s", HeroInfoDialog.Instance!.Texts());
        Assert.False(game.Sees("Use") || game.Sees("Upgrade"));
        game.Back();

        // Shown at the level that it would come at, as a chest's contents show it, it is still a card not found.
        var looked = HeroInfoDialog.Show(new CardInfo(201, 3, 0), hasCard: false)!;
        game.Wait(0.1);
        Assert.True(InGrey(looked.FindBelow<HeroItem>()!));
        Assert.Contains("Level 3", looked.Texts());
        game.Back();

        // The higher id is gained first, so the ascending order checked below cannot come from the
        // order of gaining.
        UIHelper.ClaimCards(401, 1, showDialog: false);
        UIHelper.ClaimCards(201, 3, showDialog: true);
        var reward = Scene.Root.FindBelow<CardRewardDialog>()!;
        game.Wait(1);
        Assert.Superset(new HashSet<string> { "x3", "NEW" }, reward.Texts().ToHashSet());
        game.Tap("Ok");
        game.Back();
        // Ok followed at once by Back leaves the dialog still open for a moment, so its closing
        // has to be waited for.
        Assert.True(reward.IsOpen);
        game.Until(() => !reward.IsOpen);

        var owned = Tile(101).Node.Parent!.FindAllBelow<HeroItem>();
        Assert.Equal([101, 102, 103, 104, 105, 201, 401], owned.Select(tile => tile.CardId));
        Assert.Contains("Level 3", Tile(201).Texts());
        Assert.False(InGrey(Tile(201)));
    });

    /// <summary>
    /// One picture in another material is enough to make this false. TrueForAll also holds for an
    /// empty list, so a card without pictures would count as grey.
    /// </summary>
    private static bool InGrey(HeroItem tile) =>
        tile.FindBelow<CardBasic>()!.FindAllBelow<Image>().TrueForAll(picture => picture.Material == Material.Gray);

    [Fact]
    public void ThePowerUpStepsShowWhileTheirButtonIsHeld() => FreshGame.Play(game =>
    {
        game.OpenCards();
        game.TapCard(101);
        game.Tap("Info");
        game.Wait(0.5);
        var step = StatText.AttackStep(MetaManager.cardBaseMetas[101].attackPower);
        var button = MenuSteps.Widget<ButtonBehaviour>("PowerUp").Node.Position;

        // Press and release are queued apart, at a position read beforehand, so that the button
        // stays held in between. The step has half a second to appear, but must be gone one frame
        // after the release.
        Input.QueueDown(button);
        game.Wait(0.5);
        Assert.Contains(step, HeroInfoDialog.Instance!.Texts());

        Input.QueueUp(button);
        game.Step();
        Assert.DoesNotContain(step, HeroInfoDialog.Instance!.Texts());
    });

    [Fact]
    public void TheTilesFollowAChangeOfLanguageAndEveryCardsDetailsFitInBoth() => FreshGame.Play(game =>
    {
        game.OpenCards();
        foreach (var (language, rare) in new[] { (SystemLanguage.English, "Rare"), (SystemLanguage.Chinese, "稀有") })
        {
            UserSettingData.CurrentLanguage = language;
            // Tile 201 is not owned and shows nothing but its rarity, so that one word tells when
            // the tiles have taken up the language.
            game.Until(() => Tile(201).Texts().Contains(rare));
            foreach (var id in MetaManager.cardBaseMetas.Keys)
            {
                // Level 14 and 9999 pieces give long figures, which put the room for the texts to
                // the test.
                var dialog = HeroInfoDialog.Show(new CardInfo(id, 14, 9999), hasCard: true)!;
                game.Step();
                Assert.DoesNotContain(dialog.FindAllBelow<Label>(), label => label.Overflows || label.Text.Contains("cards."));
                dialog.OnCloseClick();
            }
        }
    });

    /// <summary>
    /// Play counts from its first number to its second: 0.2 seconds in, the bar stands between 2
    /// and 12, and by 0.6 seconds it has arrived and called back once. The count may pass the 10
    /// pieces needed, hence "12/10".
    /// </summary>
    [Fact]
    public void ThePiecesBarCountsUpUnlessItIsShownAnew() => FreshGame.Play(game =>
    {
        game.UntilLoaded();
        var bar = new CardPiecesProgress();
        UIRoot.root.TopTransform.Add(bar);
        var finished = 0;
        bar.Show(2, 10);
        bar.Play(2, 12, () => finished++);
        game.Wait(0.2);
        Assert.InRange(bar.GetCurrentPieces(), 3, 11);
        game.Wait(0.4);
        Assert.Equal(("12/10", 1), (bar.Texts()[0], finished));

        // Show must stop a count under way. If it did not, the bar would end at 12 instead of 5. A
        // need of -1 is written as "Max".
        bar.Play(2, 12);
        bar.Show(5, -1);
        game.Wait(0.6);
        Assert.Equal(("Max", 5), (bar.Texts()[0], bar.GetCurrentPieces()));
    });

    /// <summary>
    /// Display type 1 adds a percent sign, 2 the seconds of the language, and 0 no unit. A step
    /// gets a plus sign when positive, keeps its minus when negative and is empty for zero. The
    /// decimal is dropped when it is zero, as in "3s", and 0.25 becomes 0.2, not 0.3.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 2.5f, 1, "2.5%", "+2.5%")]
    [InlineData(SystemLanguage.English, 3f, 2, "3s", "+3s")]
    [InlineData(SystemLanguage.English, -0.1f, 2, "-0.1s", "-0.1s")]
    [InlineData(SystemLanguage.English, 0.25f, 0, "0.2", "+0.2")]
    [InlineData(SystemLanguage.English, 0f, 1, "0%", "")]
    [InlineData(SystemLanguage.Chinese, -0.1f, 2, "-0.1秒", "-0.1秒")]
    public void AnEffectIsWrittenWithOneDecimalAtMostAndItsUnit(
        SystemLanguage language, float value, int displayType, string text, string step) => FreshGame.Play(game =>
    {
        game.UntilLoaded();
        UserSettingData.CurrentLanguage = language;
        game.Wait(0.2);
        Assert.Equal((text, step), (StatText.Effect(value, displayType), StatText.EffectStep(value, displayType)));
    });

    /// <summary>
    /// Runs on both sides of the restart, so it relies on nothing but the save and the open cards
    /// page. The tile, the deck slot and the damage bonus, up from 111% to 112%, must all agree
    /// with the stored card.
    /// </summary>
    private static void ExpectUpgraded(Driver game)
    {
        Assert.Equal((new CardInfo(101, 2, 3), 0), (CardInfo.OfPlayer(101), UserData.Coin));
        Assert.Equal(["Level 2", "3/4"], Tile(101).Texts());
        Assert.Equal(["Level 2"], Deck().Slots[0].Texts());
        game.Expect("\"Critical Damage: 112%\"");
    }
}
