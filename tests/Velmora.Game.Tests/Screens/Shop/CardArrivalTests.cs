using static Velmora.Tests.Screens.Shop.Shopper;
using Velmora.Tests.Screens.Cards;
using static Velmora.Metas.ItemMeta;

namespace Velmora.Tests.Screens.Shop;

/// <summary>
/// A tap at any moment after a card comes in does something: while the card still comes in it takes the arrival to its
/// end, and once the page stands still it reaches the page. No tap is held and lost.
/// </summary>
public sealed class CardArrivalTests
{
    public static TheoryData<string, double> PagesAndTapTimes()
    {
        var data = new TheoryData<string, double>();
        foreach (var page in new[] { RoadChest, DailyChest, GainedCard })
        {
            for (var tenths = 1; tenths <= 12; tenths++)
            {
                data.Add(page, tenths / 10.0);
            }
        }

        return data;
    }

    private const string RoadChest = "the season road's chest";
    private const string DailyChest = "the shop's free chest";
    private const string GainedCard = "a card bought in the shop";
    private const double PopUpSeconds = 0.25;

    [Theory]
    [MemberData(nameof(PagesAndTapTimes))]
    public void ATapAfterACardCameInIsNeverLost(string page, double secondsIn) => FreshGame.Play(game =>
    {
        var (dialog, card) = CardComingIn(game, page);
        game.Wait(secondsIn);
        var stoodStill = Tween.MotionWithin(dialog.Node) == Motion.Still;
        var ok = dialog.Node.Find("Ok")!.WorldRect.Center;

        game.Tap(ok);
        if (stoodStill)
        {
            Assert.Equal(CardRewardItem.ItemStatus.Idle, card.itemStatus);
            return;
        }

        // The card stands at the end of its arrival. A card that came with its page lets the page finish popping up,
        // which holds the next tap, as every dialog's does, for a quarter of a second at most.
        Assert.Equal((CardRewardItem.ItemStatus.Entrance, Motion.Still), (card.itemStatus, Tween.MotionWithin(card.Node)));
        Assert.Equal(Vector2.One, card.FindBelow<CardBasic>()!.Node.Scale);
        if (page != GainedCard || secondsIn >= PopUpSeconds)
        {
            Assert.Equal(Motion.Still, Tween.MotionWithin(dialog.Node));
        }

        game.Until(() => Tween.MotionWithin(dialog.Node) == Motion.Still, patience: PopUpSeconds);
        game.Tap(ok);
        Assert.Equal(CardRewardItem.ItemStatus.Idle, card.itemStatus);
    });

    /// <summary>The new level's light comes in as a card does: a tap while it rises takes it to its end.</summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.2)]
    [InlineData(0.3)]
    [InlineData(0.4)]
    [InlineData(0.6)]
    public void ATapWhileANewLevelLightsUpIsNeverLost(double secondsIn) => FreshGame.Play(game =>
    {
        game.OpenCards();
        UserCardData.SetCardPiecesLevel(101, 5, 1);
        UserData.Coin = 20;
        game.TapCard(101);
        game.Tap("\"Upgrade\"");
        game.Tap("Upgrade");
        var dialog = Scene.Root.FindBelow<CardLevelUpDialog>()!;
        game.Wait(secondsIn);
        var stoodStill = Tween.MotionWithin(dialog.Node) == Motion.Still;
        var ok = dialog.Node.Find("Ok")!.WorldRect.Center;

        game.Tap(ok);
        if (!stoodStill)
        {
            var rays = dialog.FindAllBelow<Image>().Single(image => image.Sprite?.Name == "rays");
            Assert.Equal(1, rays.FindAbove<CanvasGroup>()!.Alpha);
            game.Until(() => Tween.MotionWithin(dialog.Node) == Motion.Still, patience: PopUpSeconds);
            game.Tap(ok);
        }

        Assert.False(dialog.IsOpen);
    });

    /// <summary>Reaches the page through the game's own buttons, and returns it in the frame that its card comes in.</summary>
    private static (UIWindow Dialog, CardRewardItem Card) CardComingIn(Driver game, string page)
    {
        switch (page)
        {
            case RoadChest:
                game.ToMenu();
                UserData.Rank = MetaManager.rankRewardMetas[3].Rank;
                game.Wait(1);
                var cell = MenuSteps.Widget<SeasonRewardItem>("Reward3");
                game.ScrollTo(cell.Node);
                game.Tap(cell.FindBelow<ButtonBehaviour>()!);
                game.Tap("Open");
                break;
            case DailyChest:
                game.ToShop(coins: 0, diamonds: 0);
                Stock(0, ItemType.Chest);
                game.Pick("Daily1");
                game.Tap("Open");
                break;
            default:
                game.ToShop(coins: 10_000, diamonds: 0);
                Stock(3, ItemType.RandomCard);
                game.Pick("Daily4");
                game.Until("\"Do you want to spend Coins to buy?\"");
                game.Tap("Ok");
                break;
        }

        CardRewardItem? card = null;
        game.Until(() => (card = Scene.Root.FindBelow<CardRewardItem>()) is { itemStatus: CardRewardItem.ItemStatus.Entrance });
        return (card!.FindAbove<UIWindow>()!, card);
    }
}
