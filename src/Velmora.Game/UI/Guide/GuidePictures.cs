/*
 * Builds the pictures and the looping hand that the tutorial's step displays show. The picture
 * methods put together rows from the small helpers below, with new widgets on each call.
 * DraggingHand instead adds its hand to the node it is given and returns the tween, which
 * GuideStepDisplay keeps so that Stop can kill it.
 */
namespace Velmora;

/// <summary>The pictures and animations that explain the first battle.</summary>
internal static class GuidePictures
{
    /// <summary>
    /// Two cards of one star make one of two.
    /// </summary>
    public static Row Merging() => new Row(12).Add(
        Card("cards/101", 1), Kit.Icon("plus", 40), Card("cards/101", 1), Arrow(), Card("ui/icons/random_card_1", 2));

    public static Row LosingALife() => new Row(16).Add(
        Figure("enemies/normal"),
        Figure("enemies/elite"),
        Arrow(),
        new Row().Add(Kit.Icon("heart", 64), Kit.Icon("heart", 64), Kit.Icon("heart_empty", 64)));

    public static Row WayToWin() => new Row(12).Add(
        Card("cards/102", 1), Arrow(), Card("cards/103", 3), Arrow(), new Image("icon/trophy").Sized(96));

    /// <summary>A hand that drags from the left card to the right one, two cells away, again and again.</summary>
    public static Tween DraggingHand(Node place)
    {
        // Local to the place, which lies midway between the two cards: 180 apart and 64 below it.
        Vector2 from = new(-90, -64), to = new(90, -64);
        var hand = Kit.Hand();
        place.Add(hand);
        // The hand jumps back to the left card at the start of each pass, unseen because the last
        // pass faded it out. One pass takes 0.2 + 0.15 + 0.9 + 0.15 + 0.3 = 1.7 seconds.
        return new Sequence(hand)
            .Append(hand.Node.TweenLocalMove(from, 0).From(from))
            .Append(hand.TweenFade(1, 0.2f).From(0))
            .Append(hand.Node.TweenScale(0.85f, 0.15f).From(1))
            .Append(hand.Node.TweenLocalMove(to, 0.9f).WithEase(Ease.InOutSine))
            .Append(hand.Node.TweenScale(1, 0.15f))
            .Append(hand.TweenFade(0, 0.3f))
            .WithLoops(Tween.Endless);
    }

    private static Image Arrow() => Kit.Icon("arrow_right", 44);

    private static Node Figure(string art) => new Node("Figure").Sized(80).Add(new Rig(art).Scaled(1.7f));

    /// <summary>
    /// The stars overlap by 6, so three of them take 3 * 34 - 12 = 90 of the tile's 104 units.
    /// </summary>
    private static Image Card(string art, int stars) => new Image("board/tile_1").Sized(104).Add(
        new Image(art).Sized(88).At(0, 6),
        new Row(-6).At(0, -42).Add(Enumerable.Range(0, stars).Select(_ => new Image("board/star").Sized(34))));
}
