using System.Net;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Velmora.Server.Tests;

/// <summary>The counts of calls by address, kept for so many addresses at most and forgotten oldest first.</summary>
/// <remarks>Alone, as it measures the heap, which other tests would fill meanwhile.</remarks>
[Collection(nameof(CallWindowsTests))]
[CollectionDefinition(nameof(CallWindowsTests), DisableParallelization = true)]
public sealed class CallWindowsTests
{
    private static readonly WindowLimit TwoAMinute = new() { Calls = 2, Window = TimeSpan.FromMinutes(1) };

    private readonly FakeTimeProvider clock = new();

    private CallWindows? filled;

    [Fact]
    public void TheOldestAddressIsForgottenFirstWhenANewOneComesAndEachWindowWhenItEnds()
    {
        var windows = new CallWindows(TwoAMinute, clock, addressesKept: 3);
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
    private static int Calls(CallWindows windows, string address, int calls) =>
        Enumerable.Range(0, calls).Count(_ => windows.TryCall(IPAddress.Parse(address)) is null);
}
