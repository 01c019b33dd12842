/*
 * Tests three kinds of timing: TimerCollection, which is fed elapsed seconds directly; InvokeFunc,
 * which follows the host's clock; and TimeUtil, which derives days and weeks from the host's time
 * and zone. Pump steps the clock and then handles the due calls, one pass per frame. Delays are
 * therefore met only at frame boundaries, which the expected moments reflect.
 */
namespace Velmora.Tests.Foundation;

public sealed class TimingTests
{
    [Fact]
    public void ATimerFiresOncePerPassAndCarriesTheRestOver()
    {
        var timers = new TimerCollection();
        var log = new List<string>();
        timers.AddTimer(count => log.Add($"fire {count}"), delay: 2, interval: 1, invokeTimes: 3);

        // The total reaches 2.5 in the second pass: it fires and carries 0.5 over, so 0.5 more
        // fires again. The first 9 s would cover many intervals but fires once, and the last pass
        // finds all three calls used up.
        foreach (var seconds in (float[])[1.5f, 1, 0.5f, 9, 9])
        {
            log.Add("pass");
            timers.UpdateTimers(seconds);
        }

        Assert.Equal(["pass", "pass", "fire 1", "pass", "fire 2", "pass", "fire 3", "pass"], log);
    }

    [Fact]
    public void AnActionMayAddAndRemoveTimersOfItsOwnClock()
    {
        var timers = new TimerCollection();
        var log = "";
        timers.AddTimer(
            _ =>
            {
                // Id 2 belongs to the timer added next. Removed during the pass, it still fires in
                // that pass and then never again.
                timers.RemoveTimer(2);
                // A timer added during a pass waits for the next one, so "new" follows "last-call"
                // even with no delay.
                timers.AddTimer(_ => log += "new ", 0, 0, 1);
            },
            0, 0, 1);
        timers.AddTimer(_ => log += "last-call ", 0, 0, 0);
        timers.RemoveTimer(timers.AddTimer(_ => log += "never ", 0, 0, 0));

        Array.ForEach([1f, 1f, 1f], timers.UpdateTimers);

        Assert.Equal("last-call new ", log);
    }

    [Fact]
    public void ARemovedCallNeverFiresEvenIfItWasJustAdded() => BareScene.Run(host =>
    {
        var log = "";
        var live = InvokeFunc.AddInvokeFunc(1, () => log += "live");
        // This short frame takes the call out of its just-added state, so both the live and the
        // pending removal are covered.
        Pump(host, 0.1);
        InvokeFunc.RemoveInvokeFunc(live);
        InvokeFunc.RemoveInvokeFunc(InvokeFunc.AddInvokeFunc(1, () => log += "pending"));
        InvokeFunc.AddInvokeFunc(1, () => log += "kept");

        Pump(host, 2, 2, 2);

        Assert.Equal("kept", log);
        Assert.Equal(0, InvokeFunc.AddInvokeFunc(1, null));
    });

    [Fact]
    public void AFailingCallIsLoggedOnceAndHoldsUpNoOther() => BareScene.Run(host =>
    {
        var fired = false;
        InvokeFunc.AddInvokeFunc(0, () => throw new InvalidOperationException("broken"));
        InvokeFunc.AddInvokeFunc(0, () => fired = true);

        Pump(host, 1);
        Assert.True(fired);

        // Two further passes show that the failed call was dropped, since a retry would log a
        // second line.
        Pump(host, 1, 1);
        Assert.StartsWith("~~## ERROR ##~~System.InvalidOperationException: broken", Assert.Single(host.LogLines));
    });

    [Fact]
    public void ARepeatingCallCountsItsDelayFromEachFiring() => BareScene.Run(host =>
    {
        var moments = new List<double>();
        InvokeFunc.AddInvokeFunc(1, () => moments.Add(Math.Round(host.Seconds, 1)), 3);

        Pump(host, [.. Enumerable.Repeat(0.4, 15)]);

        // Frames of 0.4 s first pass the 1 s delay at 1.2. Counting again from there gives 2.4 and
        // 3.6; carrying the rest over would have given 2.0. The 6 s leave room for a fourth call,
        // which the limit of 3 prevents.
        Assert.Equal([1.2, 2.4, 3.6], moments);
    });

    [Fact]
    public void TheDayTurnsAtLocalMidnight() => BareScene.Run(
        host =>
        {
            // In a zone of +8 h this is 23:59:59 on Sunday, day 10 counted from 0. With four parts
            // a day, the last part is 10 * 4 + 3 = 43.
            host.UtcNow = new DateTimeOffset(1970, 1, 11, 15, 59, 59, TimeSpan.Zero);
            Assert.Equal((8 * 3600, 10, 43, 0), (TimeUtil.TimeZoneInSecond, Day(), TimeUtil.GetCurrentSplitDay(4), Week()));

            host.Step(1);
            // One second later the local day, the part and the week, which turns on Monday, have
            // all moved on, while the UTC day is still 10.
            Assert.Equal((10, 11, 44, 1), (TimeUtil.GetCurrentDay(local: false), Day(), TimeUtil.GetCurrentSplitDay(4), Week()));

            static int Day() => TimeUtil.GetCurrentDay(local: true);
            static int Week() => TimeUtil.GetCurrentWeek(local: true);
        },
        zoneHours: 8);

    private static void Pump(VirtualHost host, params double[] frames)
    {
        foreach (var seconds in frames)
        {
            host.Step(seconds);
            InvokeFunc._HandleInvokeFuncs();
        }
    }
}
