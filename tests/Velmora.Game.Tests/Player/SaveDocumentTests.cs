/*
 * Pins down the JSON form of the save document and how a text is read into a new GameData or over
 * a live one. FromJson fills what is missing with defaults, whereas ReadCopy and Overwrite keep
 * the live document's section. The last test goes through GameDataHelper, where the static facades
 * have to see an overwrite at once and Dirty tells whether there are changes to store.
 */
using System.Text.Json;

namespace Velmora.Tests.Player;

public class SaveDocumentTests
{
    /// <summary>
    /// The order of the members counts as well as their values. A raw string cannot begin with a
    /// quote, hence the leading spaces, which the test removes before it compares.
    /// </summary>
    private const string NewDocument =
        """{"Version":1,"User":{"Name":"","Coin":0,"Diamond":0,"CardChestPiece":39,"Rank":0,"BestRank":0,"RankRewardedList":[],"""
        + """ "VipRankRewardedList":[],"GuideStep":0,"LastLoginDay":0,"LoginDayCount":0,"ClaimedLoginRewards":[]},"""
        + """ "Card":{"CardLevelData":{"101":1,"102":1,"103":1,"104":1,"105":1},"CardPiecesData":{},"CurrentCardSetIndex":0,"""
        + """ "CardSets":[[101,102,103,104,105],[101,102,103,104,105],[101,102,103,104,105]]},"""
        + """ "Shop":{"PremiumCoopExtend":false,"PremiumVipPass":false,"PremiumEmojiList":[]},"""
        + """ "Battlefield":{"CurrentBattlefieldId":2001,"OwnedBattlefields":[2001]}}""";

    [Fact]
    public void ANewDocumentIsExactlyTheStoredForm() => Assert.Equal(NewDocument.Replace(" ", ""), GameData.CreateNew().ToJson());

    /// <summary>
    /// Unknown members are ignored, and null gives way to the default at each depth, down to a
    /// single deck.
    /// </summary>
    [Theory]
    [InlineData("""{"Extra":[1],"User":{"Extra":{}}}""")]
    [InlineData("""{"User":null,"Card":null,"Shop":null,"Battlefield":null}""")]
    [InlineData("""{"User":{"Name":null,"RankRewardedList":null,"VipRankRewardedList":null,"ClaimedLoginRewards":null}}""")]
    [InlineData("""{"Card":{"CardLevelData":null,"CardPiecesData":null,"CardSets":null}}""")]
    [InlineData("""{"Card":{"CardSets":[null,null,null]}}""")]
    [InlineData("""{"Shop":{"PremiumEmojiList":null},"Battlefield":{"OwnedBattlefields":null}}""")]
    public void MissingAndNullMembersTakeTheirDefaults(string text) =>
        Assert.Equal(GameData.CreateNew().ToJson(), GameData.FromJson(text).ToJson());

    /// <summary>
    /// shopKept is false only where the copy ends up with a shop of its own. In the last case Shop
    /// appears twice and the later null wins.
    /// </summary>
    [Theory]
    [InlineData("""{"Version":9,"User":{"Coin":7},"Shop":null}""", true)]
    [InlineData("""{"Version":9,"User":{"Coin":7}}""", true)]
    [InlineData("""{"Version":9,"User":{"Coin":7},"Card":null,"Shop":null,"Battlefield":null}""", true)]
    [InlineData("""{"Version":9,"User":{"Coin":7},"Shop":{"PremiumCoopExtend":true}}""", false)]
    [InlineData("""{"Version":9,"User":{"Coin":7},"Shop":{"PremiumCoopExtend":true},"Shop":null}""", true)]
    public void ASectionThatACopyLeavesOutOrGivesAsNullKeepsTheLiveOne(string copy, bool shopKept)
    {
        // The copy read first and then taken over, or taken over from its text at once.
        foreach (var overwrite in new Action<GameData>[] { live => live.Overwrite(live.ReadCopy(copy)), live => live.Overwrite(copy) })
        {
            var live = new GameData { Version = 3, Shop = { PremiumVipPass = true, PremiumEmojiList = [7] } };
            live.Battlefield.OwnedBattlefields.Add(2002);

            overwrite(live);

            Assert.Equal((9, 7), (live.Version, live.User.Coin));
            // A section that is given replaces the live one whole: PremiumVipPass and the emoji
            // are lost although the copy does not mention them.
            Assert.Equal(
                (shopKept, shopKept, !shopKept),
                (live.Shop.PremiumVipPass, live.Shop.PremiumEmojiList is [7], live.Shop.PremiumCoopExtend));
            Assert.Equal([2001, 2002], live.Battlefield.OwnedBattlefields);
        }
    }

    /// <summary>
    /// The two cards read must not be merged with the five that a new document starts with.
    /// </summary>
    [Fact]
    public void AMapThatIsReadReplacesTheDefaultAndKeepsItsOrder() => Assert.Contains(
        "\"CardLevelData\":{\"304\":5,\"102\":2},",
        GameData.FromJson("""{"Card":{"CardLevelData":{"304":5,"102":2}}}""").ToJson());

    /// <summary>
    /// The serializer by itself reads the text null as a null object without an error, so refusing
    /// it takes a check of its own.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Version":"one"}""")]
    public void ATextThatIsNoDocumentIsRefused(string text)
    {
        Assert.ThrowsAny<JsonException>(() => GameData.FromJson(text));
        Assert.ThrowsAny<JsonException>(() => GameData.CreateNew().ReadCopy(text));
    }

    [Fact]
    public void OnlyCharactersOutsidePrintableAsciiAreEscaped()
    {
        var document = new GameData { User = { Name = "<a+'/&>\"\\\n\t\u007fé😀" } };

        // The serializer's default encoder would also escape <, +, & and the apostrophe; here they
        // stay as they are. The emoji lies beyond 16 bits and becomes two escapes.
        Assert.Contains("""{"Name":"<a+'/&>\"\\\n\t\u007F\u00E9\uD83D\uDE00",""", document.ToJson());
        Assert.Equal(document.User.Name, GameData.FromJson(document.ToJson()).User.Name);
    }

    [Fact]
    public void DocumentsShareNoDecks()
    {
        var edited = GameData.CreateNew();
        // The three decks start with equal cards but must be separate lists, or an edit to one
        // would show in the others and in later documents.
        edited.Card.CardSets[0][0] = 304;

        Assert.Equal(101, edited.Card.CardSets[1][0]);
        Assert.Equal(101, GameData.CreateNew().Card.CardSets[0][0]);
    }

    [Fact]
    public void FacadesSeeAnOverwriteAtOnceUnlessTheCopyIsUnusable() => Bench.Run(_ =>
    {
        // A copy with version 0 and a broken text are both passed over without an exception, and
        // the live document stays.
        GameDataHelper.Source.Overwrite("""{"Version":0,"User":{"Coin":5}}""").Overwrite("{broken");
        Assert.Equal(0, UserData.Coin);

        GameDataHelper.Source.Overwrite("""{"Version":4,"User":{"Coin":5}}""");
        // Taking over a copy is no local change, so it leaves Dirty unset; raising the version
        // from 4 to 5 sets it.
        Assert.Equal((5, false), (UserData.Coin, GameDataHelper.Dirty));

        GameDataHelper.Source.IncreaseVersion();
        Assert.Equal((5, true), (GameDataHelper.Source.Version, GameDataHelper.Dirty));
        GameDataHelper.Clean();
        Assert.False(GameDataHelper.Dirty);
    });
}
