using System.Net;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Velmora.Server.Bounds;

namespace Velmora.Server.Tests.Bounds;

/// <summary>The counts of calls by address, kept for so many addresses at most and forgotten oldest first.</summary>
/// <remarks>Alone, as it measures the heap, which other tests would fill meanwhile.</remarks>
[Collection(nameof(QuotaWindowsTests))]
[CollectionDefinition(nameof(QuotaWindowsTests), DisableParallelization = true)]
public sealed class QuotaWindowsTests
{
    private static readonly Quota TwoAMinute = new() { Calls = 2, Window = TimeSpan.FromMinutes(1) };

    private readonly FakeTimeProvider clock = new();

    private QuotaWindows<IPAddress>? filled;

    [Fact]
    public void TheOldestAddressIsForgottenFirstWhenANewOneComesAndEachWindowWhenItEnds()
    {
        var windows = new QuotaWindows<IPAddress>(TwoAMinute, clock, kept: 3);
        string[] addresses = ["10.0.0.1", "10.0.0.2", "10.0.0.3"];
        foreach (var address in addresses)
        {
            Calls(windows, address, 2);
            clock.Advance(TimeSpan.FromSeconds(10));
        }

        Assert.Equal(TimeSpan.FromSeconds(30), windows.TryCall(IPAddress.Parse("10.0.0.1")));
        Assert.Equal(2, Calls(windows, "10.0.0.4", 3));
        // The first address was forgotten for the fourth; the second still counts its calls.
        Assert.Equal(2, Calls(windows, "10.0.0.1", 3));
        Assert.Equal(0, Calls(windows, "10.0.0.3", 1));

        // The second's and third's windows have ended; the first's and the fourth's, opened later, have not.
        clock.Advance(TimeSpan.FromSeconds(51));

        Assert.Equal(2, Calls(windows, "10.0.0.3", 3));
        Assert.Equal(3, windows.Count);
    }

    /// <summary>A call given back frees its place in the window that counted it, and in no later one.</summary>
    [Fact]
    public void ACallGivenBackFreesItsPlaceOnlyInItsOwnWindow()
    {
        var windows = new QuotaWindows<long>(TwoAMinute, clock, kept: 3);
        Assert.Equal(2, Enumerable.Range(0, 3).Count(_ => windows.TryCall(7) is null));
        windows.GiveBack(7, clock.GetUtcNow());
        Assert.Null(windows.TryCall(7));
        Assert.NotNull(windows.TryCall(7));

        var counted = clock.GetUtcNow();
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(2, Enumerable.Range(0, 2).Count(_ => windows.TryCall(7) is null));
        windows.GiveBack(7, counted);
        Assert.NotNull(windows.TryCall(7));
    }

    /// <summary>What the windows of a flood from a million addresses hold, measured on the heap, stays within their bound.</summary>
    [Fact]
    public void AMillionAddressesCostNoMoreThanTheAddressesKept()
    {
        const int Kept = 65_536;

        // What letting the windows go gives back, measured in two collections with nothing between them, so that what
        // other tests' servers left behind or free meanwhile counts on neither side.
        var withWindows = FillFromAMillionAddresses(Kept);
        filled = null;
        var held = withWindows - GC.GetTotalMemory(forceFullCollection: true);
        Assert.InRange(held, Kept * 50, Kept * 250);
    }

    /// <summary>
    /// Fills the windows that the field holds and measures the heap with them. Only a field holds them, as a local of
    /// the test may be kept alive by the runtime until it returns.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private long FillFromAMillionAddresses(int kept)
    {
        filled = new(TwoAMinute, clock, kept);
        for (var number = 0; number < 1_000_000; number++)
        {
            Assert.Null(filled.TryCall(new IPAddress(BitConverter.GetBytes(0x0A000000 + number))));
        }

        Assert.Equal(kept, filled.Count);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>How many of so many calls in a row the address may make.</summary>
    private static int Calls(QuotaWindows<IPAddress> windows, string address, int calls) =>
        Enumerable.Range(0, calls).Count(_ => windows.TryCall(IPAddress.Parse(address)) is null);
}
