/*
 * Holds a table of claims by name, each with four functions: the way to the claim, the claim
 * itself, and two readers that take its flag and its reward from a stored state. The tests get the
 * names as theory data, look up the kind, call Reach, let the game store, call Claim and compare
 * the results of State. Reach must therefore stop one step short of the claim, and the claim must
 * change both what Flag and what Reward read, or before and after could not be told apart.
 */
using Velmora.Tests.Screens;
using Velmora.Tests.Screens.Shop;
using static Velmora.Metas.ItemMeta;

namespace Velmora.Tests.Faults;

/// <summary>How to come to each kind of claim, make it, and read its flag and its reward from a stored state.</summary>
internal static class Claims
{
    /// <summary>
    /// The same number picks the quest whose progress is set and, as "Quest4", the widget that is
    /// claimed.
    /// </summary>
    private const int WinThreeBattles = 4;

    /// <summary>
    /// Built anew at each call from the keys, so it does not depend on the order in which the
    /// static fields are set up.
    /// </summary>
    public static TheoryData<string> Names => [.. Kinds.Keys];

    public static readonly Dictionary<string, ClaimKind> Kinds = new()
    {
        ["daily gift"] = new(
            game =>
            {
                game.ToMenu();
                game.Tap("Quests");
                game.Wait(0.5);
            },
            game => game.Tap("DailyDiamonds"),
            stored => stored.Entry("SaveKey_Quest_Daily"),
            stored => stored.Document.User.Diamond),
        ["quest"] = new(
            game =>
            {
                game.ToMenu();
                // The progress is set before the dialog opens, so that the quest is already
                // complete when its widget is looked up.
                UserQuestData.SetQuestCurrentValue(WinThreeBattles, 3);
                game.Tap("Quests");
                game.Wait(0.5);
            },
            game => game.Claim(MenuSteps.Widget<QuestItem>($"Quest{WinThreeBattles}")),
            stored => stored.Entry("SaveKey_Quests"),
            stored => (stored.Document.User.Coin, stored.Document.User.Diamond)),
        ["login reward"] = new(
            game =>
            {
                // Flag and coins both sit in the save document here, so the reward also reads the
                // achievement records, an entry of their own. New coins beside old records then
                // make a pair that is neither before nor after.
                game.ToMenu();
                LoginRewardDialog.Show();
                game.Wait(0.5);
            },
            game => game.Claim(MenuSteps.Widget<LoginRewardItem>("Day1")),
            stored => stored.Document.User.ClaimedLoginRewards.Count,
            stored => (stored.Document.User.Coin, stored.Entry("SaveKey_Achievement_Records"))),
        ["season road"] = new(
            game =>
            {
                game.ToMenu();
                UserData.Rank = 100;
                game.Wait(1);
                // The reward has to be scrolled into view before the claim can tap its button.
                game.ScrollTo(Scene.Root.Find("Reward1")!);
            },
            game => game.Tap(MenuSteps.Widget<SeasonRewardItem>("Reward1").FindBelow<ButtonBehaviour>()!),
            stored => stored.Document.User.RankRewardedList.Count,
            stored => (stored.Document.User.Coin, stored.Entry("SaveKey_Achievement_Records"))),
        ["daily offer"] = new(
            game =>
            {
                game.ToShop(coins: 0, diamonds: 0);
                // Slot 0 is picked as "Daily1". It is stocked with diamonds because the reward is
                // read from the diamond count.
                Shopper.Stock(0, ItemType.Currency, (int)CurrencyType.Diamond);
            },
            game => game.Pick("Daily1"),
            stored => stored.Entry("SaveKey_Shop_DailyInfo"),
            stored => (stored.Document.User.Diamond, stored.Entry("SaveKey_Quests"))),
        ["chest"] = new(
            game =>
            {
                game.ToShop(coins: 0, diamonds: 0);
                Shopper.Stock(0, ItemType.Chest);
                // This pick only opens the preview; opening the chest is the claim. Its reward is
                // read as the sum of all card pieces, which does not depend on which cards the
                // chest gives.
                game.Pick("Daily1");
            },
            game => game.OpenPreviewedChest(),
            stored => stored.Entry("SaveKey_Shop_DailyInfo"),
            stored => (
                stored.Document.Card.CardPiecesData.Values.Sum(),
                stored.Entry("SaveKey_Achievement_Records"),
                stored.Entry("SaveKey_Quests"))),
        ["arena reward"] = new(
            game => ToEvent(game, "ArenaEntrance", () =>
            {
                // One win goes with the claim of "ArenaReward1" below.
                UserBattleData.CurrentArenaWinCount = 1;
                // Slots 0 to 4 get the cards 101 to 105.
                Enumerable.Range(0, 5).ToList().ForEach(slot => UserBattleData.SetArenaCardSet(slot, 101 + slot));
            }),
            game => game.Pick("ArenaReward1"),
            stored => stored.Entry("SaveKey_Arena_Record"),
            stored => (stored.Document.User.Coin, stored.Document.User.Diamond)),
        ["mirror reward"] = new(
            game => ToEvent(game, "MirrorEntrance", () => UserBattleData.CurrentMirrorStatus = UserBattleData.MirrorStatus.Over),
            game => game.Tap("MirrorAction"),
            stored => stored.Entry("SaveKey_Mirror_Status"),
            stored => (stored.Document.User.Coin, stored.Document.User.Diamond)),
        ["coop reset"] = new(
            game =>
            {
                game.ToMenu();
                (UserBattleData.CoopPlayedTimes, UserData.Diamond) = (5, 100);
                // With the played times at 5 and 100 diamonds in hand, this tap leads to the
                // question whose "Ok" is the claim.
                game.Tap("Coop");
            },
            game => game.Tap("Ok"),
            stored => stored.Entry("SaveKey_CoopCount"),
            stored => stored.Document.User.Diamond),
    };

    /// <summary>Opens an event with a won battle behind it.</summary>
    private static void ToEvent(Driver game, string entrance, Action win)
    {
        game.ToMenu();
        // The win is set in the menu, before the event is opened, so that the event's screen finds
        // it there when it is built.
        win();
        Array.ForEach(["EventsTab", entrance], game.Tap);
        game.Wait(1);
    }
}

/// <summary>A claim's way there, the claim, and what of a stored state shows its flag and its reward.</summary>
internal sealed record ClaimKind(
    Action<Driver> Reach, Action<Driver> Claim, Func<StoredState, object> Flag, Func<StoredState, object> Reward)
{
    /// <summary>
    /// Both values become text, so two states are equal when their contents are, whatever types the
    /// readers return: 120 coins and 5 diamonds give "(120, 5)". That lets the tests compare states
    /// with == and keep them in hash sets.
    /// </summary>
    public (string Flag, string Reward) State(StoredState stored) => ($"{Flag(stored)}", $"{Reward(stored)}");
}
