/*
 * Drives single widgets and effects inside a running game and compares what they show with worked
 * numbers. Tests that need the menu's balances or texts call ToMenu first, while the others go
 * through OnEmptyScreen, which only waits for loading. Each test adds its widgets to the scene,
 * lets game time pass with Step, Wait or Until, and then reads node state. The circle image needs
 * no game, as it fills a mesh directly.
 */
namespace Velmora.Tests;

public sealed class WidgetTests
{
    [Fact]
    public void AFlyInMakesItsIconsOnFirstUseAndReusesThemLater() => FreshGame.Play(game =>
    {
        game.ToMenu();
        // Each round gives the number asked for, the icons flown and the children afterwards.
        // Asking for 3 flies 10 and asking for 50 flies 20. The last round flies only 10 but still
        // finds the 20 children made in the round before.
        foreach (var (asked, flown, children) in ((int, int, int)[])[(3, 10, 10), (50, 20, 20), (10, 10, 20)])
        {
            var arrivals = new List<int>();
            var effect = CollectCurrencyEffect.Show(Vector2.Zero, new(asked, 100, 1));
            effect.OnItemCompleteEvent += arrivals.Add;
            effect.Play(CurrencyType.Coin, new Vector2(0, 500));
            game.Until(() => !effect.Node.Active);

            Assert.Equal(Enumerable.Range(1, flown), arrivals);
            Assert.Equal(children, effect.Node.Children.Count);
        }
    });

    [Fact]
    public void SpendingNeedsTheWholePriceAndSaysWhatIsShort() => FreshGame.Play(game =>
    {
        game.ToMenu();
        (UserData.Coin, UserData.Diamond) = (100, 49);

        Assert.True(UIHelper.TrySpendCurrency(CurrencyType.Coin, 100));
        Assert.False(UIHelper.TrySpendCurrency(CurrencyType.Diamond, 50));
        game.Until("\"Not enough Diamonds!\"");
        UIHelper.ClaimCurrency(CurrencyType.Coin, 30, Scene.Root);
        // The coin claim above changes the data, so the mark is cleared here; Dirty then speaks
        // only for the two claims that must not apply theirs. Coins go 100 - 100 + 30 = 30, and
        // diamonds stay at 49.
        GameDataHelper.Clean();
        UIHelper.ClaimCurrency(CurrencyType.Diamond, 30, Scene.Root, applyData: false);
        UIHelper.ClaimCurrency(CurrencyType.CardChestPiece, 30, Scene.Root, applyData: false);

        Assert.Equal((30, 49, false), (UserData.Coin, UserData.Diamond, GameDataHelper.Dirty));
    });

    [Fact]
    public void APriceIsGreenOnlyWhileTheBalanceCoversItAndReadsAsAPrice() => FreshGame.Play(game =>
    {
        game.ToMenu();
        UserData.Diamond = 0;
        var price = new PriceButton(null);
        UIRoot.root.TopTransform.Add(price);
        price.Show(CurrencyType.Diamond, 20);
        // Finds the tone by comparing the button's sprite with each tone's skin. Single throws if
        // no tone matches or if two share a sprite.
        Tone Shown() => Enum.GetValues<Tone>().Single(tone => Kit.Skin("button", tone) == price.Button.Get<Image>()!.Sprite);

        List<Tone> tones = [Shown()];
        foreach (var balance in (int[])[20, 19])
        {
            UserData.Diamond = balance;
            tones.Add(Shown());
        }

        // The balance changes while the button is inactive, so the tone read after activation
        // shows whether it catches up. The balances 0, 20, 19 and 50 against a price of 20 give
        // silver, green, silver, green.
        price.Node.Active = false;
        UserData.Diamond = 50;
        price.Node.Active = true;
        tones.Add(Shown());
        Assert.Equal([Tone.Silver, Tone.Green, Tone.Silver, Tone.Green], tones);
        Assert.Equal("20", price.Node.FindBelow<Label>()!.Text);
    });

    [Fact]
    public void AmountsAreWrittenOneWayInEitherLanguage() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var price = new PriceButton(null);
        UIRoot.root.TopTransform.Add(price);
        foreach (var language in (SystemLanguage[])[SystemLanguage.English, SystemLanguage.Chinese])
        {
            UserSettingData.CurrentLanguage = language;
            game.Wait(0.5);
            UserData.Coin = 12450;
            price.Show(CurrencyType.Diamond, 12000);
            game.Until("\"12,450\"");
            // The grouping is checked in three places: the balance on the screen, the price
            // button, and Kit.Number with a negative amount.
            Assert.Equal(("12,000", "-1,200"), (price.Node.FindBelow<Label>()!.Text, Kit.Number(-1200)));
        }
    });

    [Fact]
    public void TheLevelsOfTheSmallestDeckStayReadableInsideTheirCards() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var deck = RecordParts.Deck();
        UIRoot.root.TopTransform.Add(deck);
        deck.ShowCardAndClass(new Dictionary<int, int> { [101] = 10, [102] = 11, [103] = 12, [104] = 12, [105] = 12 });
        game.Step();

        foreach (var slot in deck.Node.FindAllBelow<CardSetCardDisplay>())
        {
            var level = slot.Node.FindBelow<Label>()!;
            // Eight units on either side clear the card's frame and the letters' outline.
            var room = slot.Node.WorldRect.Width - level.TextSize.X;
            Assert.True(level.FittedFontSize >= 16 && room >= 16, $"\"{level.Text}\" at {level.FittedFontSize} px leaves {room} units.");
        }
    });

    /// <summary>
    /// The larger part of the movement decides: 60 across and 100 up moves the inner list, 100
    /// across and 60 up the outer pages. An even 100 and 100 goes to the inner list.
    /// </summary>
    [Theory]
    [InlineData(-60, 100, false)]
    [InlineData(-100, 100, false)]
    [InlineData(-100, 60, true)]
    public void TheFirstMovementOfADragPicksOneOfTwoNestedViews(float dx, float dy, bool outerMoves) => OnEmptyScreen(game =>
    {
        var inner = new ScrollView(Axis.Vertical, new Node("List").Sized(640, 3000)).Sized(640, 1136).With(new MultiScroll());
        var outer = new ScrollView(Axis.Horizontal, new Node("Pages").Sized(1280, 1136).Add(inner.Pin(Anchor.Left))).Fill();
        UIRoot.root.TopTransform.Add(outer);

        game.Drag(Vector2.Zero, 2 * new Vector2(dx, dy));

        Assert.Equal((outerMoves, !outerMoves), (outer.Offset > 0, inner.Offset > 0));
        // Both views must be enabled again after the drag, or the next one could not choose
        // freely.
        Assert.True(inner.Enabled && outer.Enabled);
    });

    [Fact]
    public void AButtonThatHidesItselfComesBackAtItsRestingScale() => OnEmptyScreen(game =>
    {
        var button = Kit.Button(Tone.Gold, Kit.Heading(), null).Scaled(2);
        button.ClickEvent += () => button.Hidden();
        UIRoot.root.TopTransform.Add(button);

        // Down and up are queued apart, so that the click hides the button while it is still
        // shrunk to 1.9. The later tap repeats the press, and a resting scale wrongly taken from
        // the shrunken state would then show as less than 2.
        Input.QueueDown(Vector2.Zero);
        game.Wait(0.2);
        Assert.Equal(1.9f, button.Node.Scale.X, 3);
        Input.QueueUp(Vector2.Zero);
        game.Step();
        button.Shown(true);
        game.Tap(Vector2.Zero);

        Assert.Equal(2, button.Node.Scale.X, 3);
    });

    [Fact]
    public void AnEnterCodeStartsOneTweenForEachKnownDigitAndEndsAtRest() => OnEmptyScreen(game =>
    {
        // Below 1000 each known digit starts one tween: 321 starts three, but 701 only one, since
        // 7 and 0 add none. From 1000 on the digits do not count singly: 1002 starts nothing,
        // although 2 does in 321.
        foreach (var (code, tweens) in ((int, int)[])[(321, 3), (701, 1), (64, 2), (1001, 1), (1000, 0), (1002, 0)])
        {
            var type = (EnterCloseAnim.AnimType)code;
            var anim = new EnterCloseAnim { _enterAnim = type, e_autoPlay = false, e_dx = 100, e_rotAngle = 30 };
            var box = new Box().Sized(40).At(10, 20).With(anim);
            Scene.Root.Add(box);
            game.Step();

            Assert.Equal(tweens, anim.OnEnterAnim().Count);
            game.Wait(0.4);
            // At rest the box of 40 is centred on (10, 20) again, so its rectangle starts at (10 -
            // 20, 20 - 20) = (-10, 0), and it is fully opaque.
            Assert.Equal((new Rect(-10, 0, 40, 40), 1f), (box.Node.WorldRect, box.Alpha));
        }
    });

    [Fact]
    public void LoopingEffectsKeepTheirTimes() => OnEmptyScreen(game =>
    {
        var swing = new RotateAnim { outDegree = 30, time = 2 };
        var tick = new RotateAnim { step = 30, time = 12 };
        var counter = new NumAnim();
        var label = new Label().With(counter);
        var billions = new NumAnim();
        var wide = new Label().With(billions);
        Scene.Root.Add(swing, tick, label, wide);
        counter.PlayAnim(100, 1600, 1);
        billions.PlayAnim(2_000_000_000, 3_000_000_000, 1);

        game.Wait(0.5);
        // Halfway through its second the count should be near 2,500,000,000, which is beyond the
        // largest 32-bit integer, 2,147,483,647. The margin on either side is a tenth of a
        // second's counting.
        Assert.InRange(billions.GetCurrentValue(), 2_400_000_000, 2_600_000_000);
        game.Wait(2.48);

        // The tick turns in whole steps, so its -90 is exactly three steps of 30, while the swing
        // moves smoothly and is rounded to a degree.
        Assert.Equal((15, -90, "1,600"), (MathF.Round(swing.Node.Rotation), tick.Node.Rotation, label.Text));
        Assert.Equal("3,000,000,000", wide.Text);
    });

    [Fact]
    public void FillAndGreyKeepWhatIsSetWhileTheirNodeIsHidden() => OnEmptyScreen(game =>
    {
        var (fill, grey) = (new SpriteFill(), new SpriteGray());
        var image = new Image();
        var node = image.With(fill, grey).Node;
        Scene.Root.Add(node);
        game.Step();

        node.Active = false;
        (fill.fillAmount, grey.gray) = (0.25f, true);
        game.Step();
        node.Active = true;
        game.Step();
        Assert.Equal((0.25f, Material.Gray), (image.FillAmount, image.Material));

        node.Active = false;
        // Unlike the change above, this one gets no Step before the check, so becoming active must
        // itself put the material back.
        grey.gray = false;
        node.Active = true;
        Assert.Null(image.Material);
    });

    [Fact]
    public void ADelayedEffectCancelsItsOwnStartAndNoOtherCall() => OnEmptyScreen(game =>
    {
        var started = new BlinkAnim { time = 1, delay = 0.1f };
        // A scale of 2 to 3 makes any start that slips through visible, since the node otherwise
        // rests at 1.
        var restarted = new ScaleAnim { time = 1, delay = 1, minScale = 2, maxScale = 3 };
        Scene.Root.Add(new Box().With(started), restarted);
        game.Wait(0.3);

        // This call takes over the id of the start that has already fired.
        var called = false;
        InvokeFunc.AddInvokeFunc(0.1f, () => called = true);
        // Stopping comes after the new call is added: a stop that still held the old id would
        // cancel that call, and called would stay false.
        started.stop();
        restarted.start();
        restarted.stop();
        // Outlasts both the 0.1 seconds of the plain call and the 1 second delay of the effect
        // that was stopped.
        game.Wait(1.5);

        Assert.Equal((true, Vector2.One), (called, restarted.Node.Scale));
    });

    [Fact]
    public void ARecyclingListShowsTheEntriesAroundItsView() => OnEmptyScreen(game =>
    {
        var view = new ScrollView(Axis.Vertical, new Node("Items")).Sized(200, 300);
        var list = new ScrollViewTool(view, Template.Interface(() => new Label().Sized(200, 100)), 100) { maxReuse = 6 };
        UIRoot.root.TopTransform.Add(view.With(list));
        list.setItem(Enumerable.Range(0, 50).Select(index => $"Row {index}"), (_, id, item) => item.Get<Label>()!.Text = id);

        game.Until("\"Row 0\"", patience: 0.1);
        list.ScrollToIndex(40);
        game.Wait(0.5);

        // A view of 300 holds three rows of 100, so scrolling to 40 shows 40 to 42 and neither
        // neighbour.
        Assert.Equal([false, true, true, true, false], Enumerable.Range(39, 5).Select(index => game.Sees($"\"Row {index}\"")));
        // The six items allowed by maxReuse now carry entries 38 to 43, in order, which leaves
        // spare rows on both sides of the visible ones.
        Assert.Equal(Enumerable.Range(38, 6), view.Content.FindAllBelow<ScrollViewItem>().Select(item => item.index));
    });

    [Fact]
    public void AListShowsWhereItGoesOnAndHowFarItHasGone() => OnEmptyScreen(game =>
    {
        ScrollView List(float length) =>
            new ScrollView(Axis.Vertical, new Node("Rows").Sized(200, length)).Sized(200, 300).ShowsMore();
        var (longList, shortList) = (List(900), List(200));
        Scene.Root.Add(longList, shortList);
        (Box Upper, Box Lower, Node Thumb) Hints(ScrollView list) =>
            (list.Node.Find("LeadingFade")!.Get<Box>()!, list.Node.Find("TrailingFade")!.Get<Box>()!, list.Node.Find("Thumb")!);

        (float, float, bool, float) Seen(ScrollView list)
        {
            game.Step();
            var (upper, lower, thumb) = Hints(list);
            return (upper.Alpha, lower.Alpha, thumb.Active, thumb.WorldRect.Top - list.Node.WorldRect.Top);
        }

        Assert.Equal((0f, 1f, true, 0f), Seen(longList));
        longList.Offset = longList.MaxOffset;
        // A third of the 900 units is visible, so a thumb of a third of the view, 100, has 200
        // left to travel. The value is negative because y grows upwards.
        Assert.Equal((1f, 0f, true, -200f), Seen(longList));
        var (upper, lower, thumb, _) = Seen(shortList);
        Assert.Equal((0f, 0f, false), (upper, lower, thumb));

        // A strip fades at its left and right ends, and has no thumb.
        var strip = new ScrollView(Axis.Horizontal, new Node("Tiles").Sized(900, 100)).Sized(300, 100).ShowsMore();
        Scene.Root.Add(strip);
        var (left, right, stripThumb, _) = Seen(strip);
        var (edge, fade) = (strip.Node.WorldRect, Hints(strip).Lower.Node.WorldRect);
        Assert.Equal((0f, 1f, false), (left, right, stripThumb));
        // The trailing fade of a strip lies against its right edge, centred in height and 64 wide.
        Assert.Equal((edge.Right, edge.Center.Y, 64f), (MathF.Round(fade.Right), MathF.Round(fade.Center.Y), MathF.Round(fade.Width)));
    });

    /// <summary>
    /// A full disc is a centre and 50 rim points with one triangle for each of 50 segments. The
    /// unfilled ring has two rims of 50 and two triangles a segment. A quarter has 12 segments,
    /// 12.5 rounded down, and being open needs 13 rim points and the centre.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 51, 50)]
    [InlineData(false, 1, 100, 100)]
    [InlineData(true, 0.25f, 14, 12)]
    public void ACircleImageBuildsItsSegments(bool fill, float percent, int vertices, int triangles)
    {
        var mesh = new Mesh();
        new UICircleImage { Fill = fill, FillPercent = percent }.Sized(100, 60).Populate(mesh);

        Assert.Equal((vertices, triangles), (mesh.Vertices.Count, mesh.Triangles.Count));
        // The radius is half the shorter side, 60 / 2.
        Assert.Equal(30, mesh.Vertices.Max(vertex => vertex.Position.Length()), 3);
    }

    private static void OnEmptyScreen(Action<Driver> play) => FreshGame.Play(game =>
    {
        game.UntilLoaded();
        play(game);
    });
}
