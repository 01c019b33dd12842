using System.Net;

namespace Velmora.Server.Bounds;

/// <summary>
/// Paces the work that each client address asks of the server to so much a second, after a second's worth at once:
/// work beyond it is not refused but waits, so that the client that asks faster is the one that is slowed. Each
/// address is owed the time that its work has taken beyond its pace, and the addresses kept are bounded as the call
/// windows' are, the one that asked least recently being forgotten first.
/// </summary>
internal sealed class AddressPace(int perSecond, TimeProvider clock, int addressesKept)
{
    private readonly long ticksEach = TimeSpan.TicksPerSecond / perSecond;
    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, LinkedListNode<Owed>> byAddress = [];
    private readonly LinkedList<Owed> leastRecentFirst = new();

    /// <summary>The addresses whose pace is kept now.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return byAddress.Count;
            }
        }
    }

    /// <summary>Counts the address's work, and gives how long it waits before the server does it.</summary>
    public TimeSpan Charge(IPAddress address, int work)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow().UtcTicks;
            if (byAddress.Remove(address, out var node))
            {
                leastRecentFirst.Remove(node);
            }
            else if (byAddress.Count >= addressesKept)
            {
                byAddress.Remove(leastRecentFirst.First!.Value.Address);
                leastRecentFirst.RemoveFirst();
            }

            var owed = node?.Value ?? new Owed(address);
            // An address that has asked nothing for a second has a second's worth to spend at once.
            owed.PaidUntil = Math.Max(owed.PaidUntil, now - TimeSpan.TicksPerSecond) + (work * ticksEach);
            byAddress[address] = leastRecentFirst.AddLast(owed);
            return TimeSpan.FromTicks(Math.Max(owed.PaidUntil - now, 0));
        }
    }

    private sealed class Owed(IPAddress address)
    {
        public IPAddress Address { get; } = address;

        /// <summary>When the address's pace has caught up with the work it has asked for, in ticks.</summary>
        public long PaidUntil { get; set; } = long.MinValue / 2;
    }
}
