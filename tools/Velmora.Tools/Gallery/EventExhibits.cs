/*
 * Lists the pictures of the events page, each as a state to prepare and the taps that lead on from
 * the page's tab. Page joins the two into an exhibit that starts from the home page, and Run
 * prepares an arena run with a given score. The two tips are named after the dialog they open
 * instead of the window under it.
 */
using static Velmora.UserBattleData;

namespace Velmora.Tools;

/// <summary>The events page and its two arenas.</summary>
internal static class EventExhibits
{
    private static readonly int[] Deck = [101, 204, 303, 402, 107];

    public static IEnumerable<Exhibit> All =>
    [
        Page("entrances", () => { }),
        Page("entrances-running", () => Run(wins: 4, defeats: 1)),
        Page("arena-tip", () => { }, "ArenaTip") with { Name = "CommonTipDialog-arena" },
        Page("arena-new", () => CurrentArenaStatus = ArenaStatus.Waiting, "ArenaEntrance"),
        Page("arena-draft", () => CurrentArenaStatus = ArenaStatus.Waiting, "ArenaEntrance", "ArenaAction", "Offer1", "Offer3"),
        Page("arena-running", () => Run(wins: 2, defeats: 1), "ArenaEntrance"),
        Page("arena-over", () => Run(wins: 3, defeats: 3), "ArenaEntrance", "ArenaAction", "Ok"),
        Page("mirror-tip", () => { }, "MirrorTip") with { Name = "CommonTipDialog-mirror" },
        Page("mirror", () => { }, "MirrorEntrance"),
        Page("mirror-won", () => CurrentMirrorStatus = MirrorStatus.Over, "MirrorEntrance"),
    ];

    private static void Run(int wins, int defeats)
    {
        // Index pairs each id with its place, so slot 0 gets 101 and slot 4 gets 107.
        foreach (var (slot, id) in Deck.Index())
        {
            SetArenaCardSet(slot, id);
        }

        (CurrentArenaWinCount, CurrentArenaFailCount) = (wins, defeats);
        ClaimArenaReward(1);
    }

    private static Exhibit Page(string state, Action prepare, params string[] taps) =>
        Exhibit.InMenu($"EventWindow-{state}", game =>
        {
            // The state is set before the first tap, so that the page already finds it when it
            // opens.
            prepare();
            Array.ForEach(["EventsTab", .. taps], game.Tap);
        });
}
