/*
 * Brings random play back to the home page when it has been away too long or its time is up.
 * GoHome takes random steps until the Watchman sees the home page, or adds a Stuck finding and
 * returns false, on which Play ends the run. FollowGuide answers the naming dialog and the
 * tutorial's mask, and TryTap turns a name into a tap and tells whether there was anything to tap.
 */
namespace Velmora.Tools;

internal sealed partial class Monkey
{
    /// <summary>
    /// The order is a priority: Any stops at the first name that could be tapped, so one step makes
    /// at most one of these taps.
    /// </summary>
    private static readonly string[] WaysOut = ["Yes", "Guest", "CloseAd", "Close", "Ok", "Surrender", "HomeTab"];

    /// <summary>Long enough to lose a battle that cannot be given up.</summary>
    public double WayHomeSeconds { get; init; } = 900;

    /// <summary>Tries the ways out that a player would, and every other control too, until the home page takes input.</summary>
    private bool GoHome()
    {
        // IsAtHome also renews LastAtHome, so arriving restarts the count of seconds away.
        for (var end = game.Host.Seconds + WayHomeSeconds; !Watchman.IsAtHome(); game.Wait(0.5))
        {
            if (game.Host.Seconds > end)
            {
                Watchman.Add(Finding.Stuck, $"No input leads home from:\n{ScreenReader.Describe()}");
                return false;
            }

            Action step = random.Next(6) switch
            {
                0 => Back,
                1 => () => Tap(PickControl()),
                2 => FollowGuide,
                _ => () => _ = WaysOut.Any(TryTap),
            };
            step();
        }

        return true;
    }

    private void FollowGuide()
    {
        if (TryTap("NameField"))
        {
            game.Press(Key.End);
            // With the cursor at the end, as many backspaces as a name may have characters empty
            // the field, whatever it held.
            Enumerable.Repeat(Key.Backspace, SetNameDialog.NameCharacterLimit).ToList().ForEach(game.Press);
            game.Type(Typings[0]);
            TryTap("Confirm");
        }
        else if (UIRoot.root.FindBelow<HoleMask>() is { } mask && GuideDialog.Instance is { Visible: true })
        {
            Tap(mask.Hole.Center);
            DragCard();
        }
        else
        {
            TryTap("Summon");
        }
    }

    private bool TryTap(string name)
    {
        // Covered spots are skipped, since a tap there would reach whatever lies on top.
        var spots = Target.Parse(name).Find().Where(spot => spot.IsUncovered).Take(1).ToList();
        spots.ForEach(spot => Tap(spot.Point));
        return spots.Count > 0;
    }
}
