using System.Text.Json;
using Velmora.Tests.Screens;
using Velmora.Tests.Screens.Shop;
using static Velmora.Metas.ItemMeta;

namespace Velmora.Tests.Faults;

/// <summary>
/// A claim stores its flag in an entry of its own and its reward in the save document, or changes both with a counter of
/// its own. Whatever moment a kill picks, the preference file and its backup hold the claim before or after, never half.
/// </summary>
public sealed class ClaimWriteTests
{
    private const int WinThreeBattles = 4;

    public static TheoryData<string> Claims =>
    [
        "daily gift", "quest", "login reward", "season road", "daily offer", "chest", "arena reward", "mirror reward",
        "coop reset",
    ];

    [Theory]
    [MemberData(nameof(Claims))]
    public void EveryMomentAfterAClaimHoldsItWhollyOrNotAtAll(string claim)
    {
        using var folder = new TemporaryFolder();
        var moments = new List<byte[]?[]>();
        var disk = new RecordingDisk(folder.Path, moments);
        FreshGame.Play(new GameOptions { DataDirectory = folder.Path, Disk = disk }, game =>
        {
            var kind = Kinds[claim];
            kind.Reach(game);

            // Everything before the claim has reached the disk, at the tick and the timers of the quests and records.
            game.Wait(2);
            var before = kind.State(new StoredFile(disk.Files()[0]!));
            var first = moments.Count;
            kind.Claim(game);
            game.Wait(2);

            var after = kind.State(new StoredFile(disk.Files()[0]!));
            Assert.True(before.Flag != after.Flag && before.Reward != after.Reward, $"{before} became {after}");

            // The backup may be older than the claim by more than one write, so any state stored before the claim is whole.
            var earlier = moments.Take(first).SelectMany(files => files.OfType<byte[]>()).Select(file => new StoredFile(file))
                .Where(stored => stored.HasDocument).Select(kind.State).Append(before).ToHashSet();
            var claimed = moments.Skip(first).Select(files => files.OfType<byte[]>().Select(file =>
            {
                var state = kind.State(new StoredFile(file));
                Assert.True(state == after || earlier.Contains(state), $"{state}, where the claim is {after}");
                return state == after;
            }).ToList()).ToList();

            // Once stored, the claim is never taken back by a later write of the file that a start reads first.
            Assert.DoesNotContain(false, claimed.Select(files => files[0]).SkipWhile(stored => !stored));
            Assert.True(claimed[^1][0]);
        });
    }

    private static readonly Dictionary<string, ClaimKind> Kinds = new()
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
                game.ScrollTo(Scene.Root.Find("Reward1")!);
            },
            game => game.Tap(MenuSteps.Widget<SeasonRewardItem>("Reward1").FindBelow<ButtonBehaviour>()!),
            stored => stored.Document.User.RankRewardedList.Count,
            stored => (stored.Document.User.Coin, stored.Entry("SaveKey_Achievement_Records"))),
        ["daily offer"] = new(
            game =>
            {
                game.ToShop(coins: 0, diamonds: 0);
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
                UserBattleData.CurrentArenaWinCount = 1;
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
        win();
        Array.ForEach(["EventsTab", entrance], game.Tap);
        game.Wait(1);
    }

    /// <summary>How to come to a claim, make it, and read its flag and its reward from a stored file.</summary>
    private sealed record ClaimKind(
        Action<Driver> Reach, Action<Driver> Claim, Func<StoredFile, object> Flag, Func<StoredFile, object> Reward)
    {
        public (string Flag, string Reward) State(StoredFile stored) => ($"{Flag(stored)}", $"{Reward(stored)}");
    }

    /// <summary>What a start would read from one preference file.</summary>
    private sealed class StoredFile(byte[] bytes)
    {
        private readonly Dictionary<string, string> entries = JsonSerializer.Deserialize<Dictionary<string, string>>(bytes)!;

        public bool HasDocument => Entry(DataConstant.SaveKey).Length > 0;

        public GameData Document => GameData.FromJson(EncryptCode.Decompress(Entry(DataConstant.SaveKey)));

        public string Entry(string key) =>
            entries.TryGetValue(EncryptCode.EncodeString(key), out var stored) ? EncryptCode.DecodeString(stored) : "";
    }
}
