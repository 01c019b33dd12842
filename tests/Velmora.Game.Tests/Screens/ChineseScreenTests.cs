/*
 * Looks for text that stays untranslated, or does not fit, when the game runs in Chinese. The
 * gallery's windows are drawn in parallel and their faults gathered into one report, while the
 * menu's questions and pages are reached by playing. LatinWords decides which Latin text counts as
 * foreign, and the last test pins down its rules.
 */
using System.Collections.Concurrent;

namespace Velmora.Tests.Screens;

public sealed class ChineseScreenTests
{
    [Fact]
    public void EveryWindowOfTheGalleryShowsItsTextsInChineseAndWhole()
    {
        // Several threads add to this at once, so it has to be a concurrent collection.
        var faults = new ConcurrentQueue<string>();

        // Each window takes a game of its own; half the cores leave room for the rest of the suite.
        var halfTheCores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) };
        Parallel.ForEach(Exhibits.All, halfTheCores, exhibit =>
        {
            // A game's exception types are copies of its own, so a fault is caught as any exception.
            try
            {
                GalleryVerb.Draw(exhibit, "zh");
            }
            catch (Exception fault)
            {
                faults.Enqueue($"{exhibit.Name}: {fault.Message.Split('\n')[0]}");
            }
        });

        // Threads finish in any order, so the faults are sorted to give a steady message.
        Assert.True(faults.IsEmpty, string.Join('\n', faults.Order()));
    }

    [Fact]
    public void TheQuestionsAndShortfallsOfTheMenuAreAskedInChinese() => FreshGame.Play(game =>
    {
        game.ToMenu();
        (UserData.Coin, UserData.CardPiece) = (0, 0);
        UserSettingData.CurrentLanguage = SystemLanguage.Chinese;
        game.Wait(0.5);

        BackKeyManager.AskToQuit();
        game.Until("\"确定退出游戏吗？\"");
        Assert.True(new[] { "\"提示\"", "\"确定\"", "\"取消\"" }.All(game.Sees));
        game.Tap("Cancel");

        game.Tap("CardChest");
        game.Tap("Open");
        game.Until("\"宝箱卡片不足。\n可以在合作模式中获得宝箱卡片。\"");
        game.Tap("Ok");

        // The answer comes as a task that completes only after the tap on Ok, so it is awaited
        // after that tap. With no coins, the confirmed purchase then fails and brings up the
        // shortfall message.
        var asked = UIHelper.ConfirmPurchase(CurrencyType.Coin);
        game.Until("\"确定要花费金币购买吗？\"");
        game.Tap("Ok");
        Assert.True(game.Await(asked) && !UIHelper.TrySpendCurrency(CurrencyType.Coin, 1));
        game.Until("\"金币不足！\"");
    });

    [Fact]
    public void EveryPageOfTheMenuFollowsASwitchToChinese() => FreshGame.Play(game =>
    {
        string[] tabs = ["ShopTab", "CardsTab", "EventsTab", "TeamTab", "HomeTab"];
        game.ToMenu();
        // Each page is visited before the switch, so that pages already opened in the old language
        // are tested too.
        Array.ForEach(tabs, game.Tap);
        game.Tap("Menu");
        game.Tap("Settings");
        game.Tap("Language");
        game.Tap("Chinese");
        game.Wait(1);

        var english = tabs.SelectMany(tab =>
        {
            game.Tap(tab);
            game.Wait(1);
            return LatinWords.OnScreen().Select(text => $"{tab}: {text}");
        }).ToList();
        Assert.Empty(english);
    });

    /// <summary>
    /// A known player name may stay, whole or cut short by an ellipsis: "BrambleF…" begins
    /// BrambleFox86, "Bramblo…" does not. "BrambleFox" without its digits or ellipsis is refused.
    /// Counts such as "x20" pass, but "Xmas" is a word despite its first letter.
    /// </summary>
    [Theory]
    [InlineData("Level 5", false)]
    [InlineData("1.5s", false)]
    [InlineData("剩余时间 00:34", true)]
    [InlineData("Lv.3 x20 3x 54K VS VIP", true)]
    [InlineData("你喜欢 Velmora 吗？", true)]
    [InlineData("BrambleFox86 胜利", true)]
    [InlineData("BrambleFox 胜利", false)]
    [InlineData("BrambleF… 胜利", true)]
    [InlineData("Bramblo… 胜利", false)]
    [InlineData("Xmas", false)]
    public void OnlyNamesBrandsAndCountsMayStayLatin(string text, bool allowed) =>
        Assert.Equal(allowed, !LatinWords.HasForeignWord(text, ["BrambleFox86"]));
}
