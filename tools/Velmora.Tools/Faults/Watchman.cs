/*
 * Watches a game through its Driver and turns what goes wrong into findings. Failures come in
 * through OnFailure, while Check runs on each Stepped and goes through the log, the balances and,
 * less often, the open windows. Note keeps a short trail of moves, which Add copies into each new
 * finding. The battle count and the time last seen at home are kept here too, and Monkey steers by
 * both. The constructor does the hooking up, so a Watchman must exist before the play that it is
 * to judge.
 */
using System.Text.RegularExpressions;

namespace Velmora.Tools;

/// <summary>Looks at the game after every frame, and keeps each fault with the moves that led to it.</summary>
internal sealed partial class Watchman
{
    private const int TrailLength = 12;
    private const int FramesBetweenLooks = 6;

    private readonly Driver game;
    private readonly Queue<string> trail = new();
    private readonly HashSet<string> reported = [];
    /// <summary>
    /// One list serves all calls of OpenWindows, so a result must be used up before the next call.
    /// </summary>
    private readonly List<UIWindow> windows = [];
    private bool wasInBattle;

    public Watchman(Driver game)
    {
        this.game = game;
        // This is assigned and not added, so it replaces any handler that the Driver had.
        game.OnFailure = failure => Add(Finding.Exception, failure.ToString());
        game.Stepped += Check;
    }

    public static IEnumerable<string> AllWindows => typeof(UIWindow).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(UIWindow)) && !type.IsAbstract).Select(type => type.Name);

    /// <summary>A fault that repeats is listed once.</summary>
    public List<(Finding Kind, string Text)> Findings { get; } = [];

    public SortedSet<string> WindowsSeen { get; } = [];
    public int Battles { get; private set; }
    public double LastAtHome { get; private set; }

    public void Note(string move)
    {
        // The invariant culture keeps the decimal point the same on every machine.
        trail.Enqueue(FormattableString.Invariant($"  {game.Host.Seconds:0.00} s: {move}"));
        if (trail.Count > TrailLength)
        {
            trail.Dequeue();
        }
    }

    public void Add(Finding kind, string what)
    {
        // The text alone is the key, without kind, time or trail. A negative coin balance is
        // therefore listed once per run, however often it comes back.
        if (reported.Add(what))
        {
            var open = string.Join(", ", OpenWindows().Select(window => window.GetType().Name));
            Findings.Add((kind, $"{kind}: {what}\nOpen: {open}\nAfter:\n{string.Join('\n', trail)}"));
        }
    }

    /// <summary>The home page is in view, and a tap would reach its main button.</summary>
    public bool IsAtHome()
    {
        var atHome = MainMenuWindow.Instance != null
            && Target.Parse("PvP").Find().Any(spot => spot.Node.FindAbove<HomeWindow>() != null && spot.IsUncovered);
        // Away from home the old time stays, so the seconds since then tell how long the player
        // has been gone.
        LastAtHome = atHome ? game.Host.Seconds : LastAtHome;
        return atHome;
    }

    /// <summary>
    /// Outside a battle both SP values count as 0. For the card pieces the lowest count is enough
    /// to find a negative one, and DefaultIfEmpty gives 0 where Min would throw on a player without
    /// cards.
    /// </summary>
    private static IEnumerable<(string Name, int Amount)> Balances() =>
    [
        ("coins", UserData.Coin),
        ("diamonds", UserData.Diamond),
        ("trophies", UserData.Rank),
        ("chest pieces", UserData.CardPiece),
        ("card pieces", UserCardData.GetCopiesData().Values.DefaultIfEmpty().Min()),
        ("SP", GamePlay.Instance?.selfFighter.ScorePoint ?? 0),
        ("the rival's SP", GamePlay.Instance?.rivalFighter.ScorePoint ?? 0),
    ];

    /// <summary>
    /// Multiline lets the pattern match at any line of an entry, as the frames of a .NET stack
    /// trace follow below the message.
    /// </summary>
    [GeneratedRegex(@"^\s+at ", RegexOptions.Multiline)]
    private static partial Regex StackTrace();

    private void Check()
    {
        var inBattle = BattleMainWindow.Instance != null;
        // Only the change from no battle window to one counts, so a battle of a thousand frames
        // adds 1.
        Battles += inBattle && !wasInBattle ? 1 : 0;
        wasInBattle = inBattle;
        ReadLog();
        foreach (var (name, _) in Balances().Where(balance => balance.Amount < 0))
        {
            Add(Finding.NegativeBalance, name);
        }

        if (Time.FrameCount % FramesBetweenLooks == 0)
        {
            LookAtWindows();
        }

        // This call is made for its side effect on LastAtHome, once in 60 frames.
        if (Time.FrameCount % (10 * FramesBetweenLooks) == 0)
        {
            IsAtHome();
        }
    }

    /// <summary>The game catches some failures and refuses to overdraw a purse; both show only in the log.</summary>
    private void ReadLog()
    {
        foreach (var line in game.Host.LogLines.Where(line => line.StartsWith(Logs.ErrorPrefix, StringComparison.Ordinal)))
        {
            if (line.Contains(UserData.OverdraftMessage, StringComparison.Ordinal))
            {
                Add(Finding.NegativeBalance, line);
            }
            else if (StackTrace().IsMatch(line))
            {
                Add(Finding.Exception, line);
            }
        }

        // Without this the same lines would be read again after every frame.
        game.Host.LogLines.Clear();
    }

    private void LookAtWindows()
    {
        // GroupBy reads all windows before it yields the first group. The loop relies on that,
        // because Add calls OpenWindows and so refills the shared list in the middle of it.
        foreach (var kind in OpenWindows().GroupBy(window => window.GetType()))
        {
            // The menu's pages are all open at once, side by side.
            if (kind.Any(window => !window.IsChild || Display.Bounds.Contains(window.Node.WorldRect.Center)))
            {
                WindowsSeen.Add(kind.Key.Name);
            }

            if (kind.Count() > 1 && kind.Key != typeof(CommonDialog))
            {
                Add(Finding.DoubledWindow, kind.Key.Name);
            }
        }
    }

    private IEnumerable<UIWindow> OpenWindows()
    {
        windows.Clear();
        return UIRoot.root.FindAllBelow(windows).Where(window => window.IsOpen);
    }
}
