/*
 * Checks cards, decks, battlefields and the red-point badges that follow them. Tests change the
 * player's data through static methods, then compare the events collected by Bench.Record and
 * whether the marker node of a badge is active. AddBadge has to run before the change under test,
 * so that the badge is already in the scene when the notice comes.
 */
using static Velmora.UserAchievementData;
using static Velmora.UserCardData;

namespace Velmora.Tests.Player;

public class CollectionTests
{
    [Fact]
    public void AnUpgradeRefreshesTheBonusAndTheBadge() => Bench.Run(bench =>
    {
        Node marker = AddBadge(bench, RedPointType.CanLevelUpCard);
        var changes = Bench.Record(
            (CardPiecesLevelChangedEvent e) => (e.OriginPiecesAmount, e.NewPiecesAmount, e.OldLevel, e.NewLevel));
        var required = CardUpgradeMeta.GetRequireAmount(1, 1);

        // One piece short keeps the badge off and the exact amount lights it. Spending the pieces
        // on level 2 turns it off again and brings the critical damage bonus.
        SetCardPiecesLevel(101, required - 1, 1);
        Assert.Equal((false, 0), (marker.Active, CardCriticDamage));
        SetCardPiecesLevel(101, required, 1);
        Assert.True(marker.Active);
        SetCardPiecesLevel(101, 0, 2);

        Assert.Equal((false, CardUpgradeMeta.GetCritDamageSum(1, 2)), (marker.Active, CardCriticDamage));
        Assert.Equal((required, 0, 1, 2), changes[^1]);

        // At level 15 even 99999 pieces allow no further upgrade.
        SetCardPiecesLevel(101, 99999, 15);
        Assert.False(CanUpgrade(101));
    });

    [Fact]
    public void OnlyTheFirstGainMakesACardNew() => Bench.Run(bench =>
    {
        Node marker = AddBadge(bench, RedPointType.NewCard);
        SetCardPiecesLevel(304, 2, 5);
        Assert.True(marker.Active);

        // With the mark removed, a further piece of the same card must not make it new again, nor
        // count it a second time in the achievement.
        UnmarkNewCard(304);
        SetCardPiecesLevel(304, 3, 5);
        Assert.False(marker.Active);
        Assert.Equal(1, GetAchievementValue(AchievementType.CardQualityCount, 3));
    });

    [Fact]
    public void ABadgeOfSeveralKindsFollowsTheLastNoticeUntilItIsDestroyed() => Bench.Run(bench =>
    {
        UserQuestData.InitDailyStatus();
        Node marker = AddBadge(bench, RedPointType.UnclaimedQuest, RedPointType.NewCard);
        Assert.True(marker.Active);
        // There is no new card, so this notice switches the marker off although a quest is still
        // unclaimed: the kind last notified decides, not the sum of all.
        RedPointManager.Instance.Notify(RedPointType.NewCard);
        Assert.False(marker.Active);

        // The marker's parent is the badge itself. If it still listened after being destroyed, the
        // quest notice below would light the marker again.
        marker.Parent!.DestroyNow();
        RedPointManager.Instance.Notify(RedPointType.UnclaimedQuest);
        Assert.False(marker.Active);
    });

    [Fact]
    public void DeckChangesAnnounceTheSelectedDeckAndIgnoreBadIndexes() => Bench.Run(_ =>
    {
        var changes = Bench.Record((CardSetChangedEvent e) => (e.CurrentIndex, e.CurrentCardIds![0]));
        // Index 0 is already selected, and -1 and 3 lie outside decks 0 to 2, so none of them
        // raises an event or marks the data dirty.
        Array.ForEach([0, -1, 3], SetCurrentSetIndex);
        SetCardSets(3, [105, 104, 103, 102, 101]);
        Assert.False(GameDataHelper.Dirty);

        // Deck 2 is changed while deck 0 is selected, so the event carries index 0 and its first
        // card 101; selecting deck 2 then gives (2, 304).
        SetCardSets(2, [304, 102, 103, 104, 105]);
        SetCurrentSetIndex(2);
        Assert.Equal([(0, 101), (2, 304)], changes);
        Assert.Equal([0, 1, 1, 1, 1], CurrentSetData().Values);
    });

    [Fact]
    public void OnlyANewBattlefieldIsSelectedOnGain() => Bench.Run(_ =>
    {
        var changes = Bench.Record((BattlefieldChangeEvent e) => (e.CurrentBattlefieldId, e.NewGainedBattlefieldIds.Count));
        UserBattlefieldData.AddOwnedBattlefields(2002);
        UserBattlefieldData.SetCurrentBattlefieldId(2001);
        // Already owned, so there is no event and 2001 stays selected.
        UserBattlefieldData.AddOwnedBattlefields(2002);

        Assert.Equal([(2002, 1), (2001, 0)], changes);
        Assert.Equal([2001, 2002], UserBattlefieldData.OwnedBattlefields());
    });

    private static Node AddBadge(Bench bench, params RedPointType[] types)
    {
        var marker = new Node("Marker");
        Scene.Root.Add(new BaseRedPoint(marker, types).Add(marker));
        // The frame lets the badge enter the scene and set its first state before the test reads
        // the marker.
        bench.Host.Step();
        return marker;
    }
}
