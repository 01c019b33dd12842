namespace Velmora.Tools;

/// <summary>Plays at random through real input, while a <see cref="Watchman"/> looks at every frame.</summary>
internal sealed partial class Monkey
{
    private const double AwaySeconds = 420;

    private readonly Driver game;
    private readonly Random random;
    private readonly Dictionary<string, int> tapCounts = [];
    private Mood mood;
    private double moodEnds;

    public Monkey(Driver game, int seed)
    {
        (this.game, random) = (game, new Random(seed));
        Watchman = new Watchman(game);
    }

    private enum Mood
    {
        /// <summary>Lets animations end.</summary>
        Calm,

        /// <summary>Acts again within a few frames, in the middle of whatever it set off.</summary>
        Frantic,

        /// <summary>Calm, and waits for a match instead of cancelling it.</summary>
        Earnest,
    }

    public Watchman Watchman { get; }

    /// <summary>Chance alone would give up every battle within seconds, so in two of three it spares that button.</summary>
    private bool IsFightingItOut => GamePlay.Instance is { IsOver: false } && Watchman.Battles % 3 != 0;

    /// <summary>Skips the tutorial, and gives what an hour of random play would not earn.</summary>
    public void StartRich()
    {
        var lockStep = game.Host.IsLockStep;
        game.Host.IsLockStep = true;
        game.ToMenu();
        game.Host.IsLockStep = lockStep;
        (UserData.Coin, UserData.Diamond, UserData.CardPiece) = (random.Next(50_000), random.Next(5_000), random.Next(200));
        UserData.Rank = random.Next(2) == 0 ? 90 : random.Next(3_000);
        foreach (int id in MetaManager.cardBaseMetas.Keys.Where(_ => random.Next(2) == 0))
        {
            UserCardData.SetCardPiecesLevel(id, random.Next(60), Math.Max(UserCardData.CardLevel(id), 7));
        }

        var owned = MetaManager.cardBaseMetas.Keys.Where(UserCardData.HasCard).ToArray();
        for (var deck = 0; deck < UserCardData.GetCardSets().Count; deck++)
        {
            random.Shuffle(owned);
            UserCardData.SetCardSets(deck, [.. owned.Take(UserCardData.CurrentSetIds().Count)]);
        }

        AppMain.Instance.RebootGame().Forget();
    }

    /// <summary>Ends on the home page, or as soon as it is stuck.</summary>
    public void Play(double minutes)
    {
        for (var end = game.Host.Seconds + minutes * 60; game.Host.Seconds < end;)
        {
            if (game.Host.Seconds - Watchman.LastAtHome > AwaySeconds && !GoHome())
            {
                return;
            }

            if (game.Host.Seconds > moodEnds)
            {
                (mood, moodEnds) = ((Mood)random.Next(3), game.Host.Seconds + random.Next(10, 90));

                // Drawing can fail too, and nothing else here draws.
                Display.Capture(0.1f);
            }

            Act();
            game.Wait(mood == Mood.Frantic ? random.Next(8) * VirtualHost.FrameSeconds : random.NextDouble());
        }

        GoHome();
    }

    private void Act()
    {
        if (IsFightingItOut && random.Next(3) > 0 && game.Sees("Summon"))
        {
            Fight();
            return;
        }

        if (mood == Mood.Earnest && MatchingDialog.Instance != null)
        {
            return;
        }

        Action act = random.Next(1000) switch
        {
            < 30 => () => game.Wait(random.Next(8)),
            < 480 => () => Tap(PickControl()),
            < 600 => () => TapRepeatedly(PickControl()),
            < 660 => TapTwoControls,
            < 720 => () => Tap(AnyPoint()),
            < 790 => () => Drag(random.Next(2) == 0 ? PickControl() : AnyPoint(), AnyPoint()),
            < 830 => DragCard,
            < 850 => HoldThroughBack,
            < 900 => () => Input.QueueWheel(AnyPoint(), random.Next(-8, 9)),
            < 965 => Back,
            < 990 => Type,
            < 995 => JumpOverMidnight,
            < 996 => SetClockBack,
            < 999 => Minimise,
            _ => LoseNetwork,
        };
        act();
    }

    private Vector2 AnyPoint() => Display.Bounds.Min + Display.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>Prefers the controls that it has tapped least, which is what leads it into the corners of the game.</summary>
    private Vector2 PickControl()
    {
        var controls = ScreenReader.Tappable().Where(spot => !IsFightingItOut || spot.Node.Name != "Surrender")
            .Select(spot => (spot.Point, Name: $"{spot.Node.FindAbove<UIWindow>()?.GetType().Name}/{spot.Node.Name}")).ToList();
        if (controls.Count == 0)
        {
            return AnyPoint();
        }

        var (point, name) = controls.MinBy(control => random.NextDouble() * (1 + tapCounts.GetValueOrDefault(control.Name)));
        tapCounts[name] = tapCounts.GetValueOrDefault(name) + 1;
        return point;
    }

    private Vector2 PickCard() => GamePlay.Instance?.selfFighter.cardManager.cards.Values.ToList() is { Count: > 0 } cards
        ? cards[random.Next(cards.Count)].Node.Position
        : PickControl();
}
