/*
 * Carries out the single moves that random play is made of: taps, drags, typed text, back, battle
 * actions, clock jumps, pauses and a lost network. Act draws one by chance and runs it, and the
 * way home borrows a few. Tap, Drag and the other noted moves tell the Watchman before they act,
 * so a fault that breaks out in the middle already has its cause in the trail. Chance comes from
 * the one shared random, so an added or reordered draw changes all later moves of a seed.
 */
namespace Velmora.Tools;

internal sealed partial class Monkey
{
    private static readonly string[] Typings = ["Luna", "小灯笼", " ", "<b>{0}", "\"a,b:c|d\"", "😀", new('W', 40)];

    private void Tap(Vector2 point)
    {
        // The receiver is looked up before the tap, because the tap may close or move what lies
        // under the point.
        Watchman.Note($"tap {Pointer.Receiver<IPointerClickHandler>(Pointer.Raycast(point))} at {point:0}");
        game.Tap(point);
    }

    private void TapRepeatedly(Vector2 point)
    {
        for (var taps = random.Next(2, 5); taps > 0; taps--)
        {
            Tap(point);
            // The product of 0 to 2 and 0 to 5 gives 0 to 10 frames, and in 8 of 18 cases no wait
            // at all.
            game.Wait(random.Next(3) * random.Next(6) * VirtualHost.FrameSeconds);
        }
    }

    /// <summary>The second is chosen before the first has had its effect.</summary>
    private void TapTwoControls() => Array.ForEach([PickControl(), PickControl()], Tap);

    private void Drag(Vector2 from, Vector2 to)
    {
        Watchman.Note($"drag {from:0} to {to:0}");
        game.Drag(from, to);
    }

    private void DragCard() => Drag(PickCard(), PickCard());

    /// <summary>Keeps the button down while the screen changes under it.</summary>
    private void HoldThroughBack()
    {
        var (from, to) = (random.Next(2) == 0 ? PickControl() : PickCard(), PickCard());
        Watchman.Note($"hold {from:0}");
        Input.QueueDown(from);
        // The press gets a frame of its own, so that Back comes while the button is already down.
        game.Step();
        Back();
        game.Wait(random.NextDouble() * 3);
        // Letting go at the same point can still count as a click, elsewhere it ends a drag.
        Input.QueueUp(random.Next(2) == 0 ? from : to);
        game.Step();
    }

    private void Back()
    {
        Watchman.Note("back");
        game.Back();
    }

    private void Type()
    {
        Watchman.Note("type");
        game.Type(Typings[random.Next(Typings.Length)]);
        game.Press(random.GetItems(Enum.GetValues<Key>(), 1)[0]);
    }

    private void Fight()
    {
        var powerUps = BattleMainWindow.Instance?.FindAllBelow<PowerItem>() ?? [];
        // One time in six it goes for a power-up. Otherwise it summons while a place is empty; a
        // merge is tried only when none is, and a failed merge falls back to summoning.
        if (random.Next(6) == 0 && powerUps.Count > 0)
        {
            Tap(powerUps[random.Next(powerUps.Count)].Node.Position);
        }
        else if (GamePlay.Instance?.selfFighter.cardManager.GetEmptyPosCount() > 0 || !game.MergeAPair())
        {
            TryTap("Summon");
        }
    }

    /// <summary>Stops just short of a midnight, so that it passes during the next few moves.</summary>
    private void JumpOverMidnight()
    {
        Watchman.Note("midnight");
        var days = random.Next(4) == 0 ? random.Next(2, 40) : 1;
        // At 15:00 with one day, 24 h less 15 h less 1.5 s leads to 23:59:58.5 of the same day;
        // with three days it is that time two days later.
        game.Host.UtcNow += TimeSpan.FromDays(days) - game.Host.UtcNow.TimeOfDay - TimeSpan.FromSeconds(random.NextDouble() * 2);
    }

    private void SetClockBack()
    {
        Watchman.Note("clock back");
        game.Host.UtcNow -= TimeSpan.FromHours(random.Next(1, 30));
    }

    private void Minimise()
    {
        Watchman.Note("minimise");
        App.NotifyPause(true);
        // The clock moves between pause and resume, so the game finds 0 to 89 minutes gone when it
        // comes back.
        game.Host.UtcNow += TimeSpan.FromMinutes(random.Next(90));
        App.NotifyPause(false);
    }

    private void LoseNetwork()
    {
        Watchman.Note("network lost");
        game.Host.IsNetworkReachable = false;
        game.Wait(0.1);
        game.Host.IsNetworkReachable = true;
    }
}
