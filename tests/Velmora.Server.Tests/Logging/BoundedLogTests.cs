/*
 * Floods loggers built the way a host builds them and checks which lines reach the end of the
 * chain. Services() registers a LineLogger that puts each line into the queue, lets BoundedLog
 * wrap the registrations, and only then builds the provider. The fake clock stands still until a
 * test moves it, so a whole flood falls within one minute.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Velmora.Server.Api;
using Velmora.Server.Logging;

namespace Velmora.Server.Tests.Logging;

public sealed class BoundedLogTests
{
    private readonly ConcurrentQueue<string> lines = new();

    // Ten seconds into a minute.
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 1, 12, 0, 10, TimeSpan.Zero));

    /// <summary>
    /// What Kestrel or the runtime write in a flood, as many times as it lasts: each a line of its own, with no stack
    /// trace, within the bound of the minute, and then the count of the rest.
    /// </summary>
    [Fact]
    public void LinesOfEveryOtherSourceAreBoundedAMinuteAndTheRestCounted()
    {
        using var services = Services();
        var kestrel = services.GetRequiredService<ILoggerFactory>().CreateLogger("Microsoft.AspNetCore.Server.Kestrel");
        var failure = Thrown(new InvalidOperationException("Automatic draining of the request body failed\nbecause it was aborted."));

        for (var entry = 0; entry < MinuteBound.LinesPerMinute + 15; entry++)
        {
            kestrel.LogError(failure, "Connection id \"{Id}\" failed\r\nat once", entry);
        }

        Assert.Equal(MinuteBound.LinesPerMinute, lines.Count);
        // Each line break character becomes a space: the "\r\n" of the message leaves two, the
        // "\n" of the exception one.
        Assert.Equal(
            "Server: Connection id \"0\" failed  at once (InvalidOperationException: Automatic draining of the request body failed because it was aborted.)",
            lines.First());
        // From second 10, 50 seconds reach the end of the minute. The count comes out by the clock
        // alone, with no further log call.
        clock.Advance(TimeSpan.FromSeconds(50));
        Assert.Equal("Server: 15 more lines in the minute that ended were not logged", lines.Last());
    }

    [Fact]
    public void ALongLineIsCutAndRefusalsKeepABoundOfTheirOwn()
    {
        using var services = Services();
        var factory = services.GetRequiredService<ILoggerFactory>();

        factory.CreateLogger("Microsoft.AspNetCore.Server.Kestrel").LogWarning("{Text}", new string('x', 5000));
        for (var entry = 0; entry < MinuteBound.LinesPerMinute + 15; entry++)
        {
            factory.CreateLogger<Refusals>().LogWarning("Refused {Entry}", entry);
        }

        Assert.Equal($"Server: {new string('x', BoundedLog.MaxLineLength)}...", lines.First());
        // One cut line and LinesPerMinute + 15 refusals make LinesPerMinute + 16: this wrapper
        // drops none of the lines logged under Refusals.
        Assert.Equal(MinuteBound.LinesPerMinute + 16, lines.Count);
    }

    private ServiceProvider Services()
    {
        var services = new ServiceCollection()
            .AddSingleton<TimeProvider>(clock)
            .AddLogging(logging => logging.AddProvider(new LineLogger(lines.Enqueue)));
        // Wrap works on the registrations, so it must run before the provider is built from them.
        BoundedLog.Wrap(services);
        return services.BuildServiceProvider();
    }

    /// <summary>
    /// An exception has a stack trace only once it is thrown, and without one the test could not
    /// show that the trace is left out.
    /// </summary>
    private static Exception Thrown(Exception error)
    {
        try
        {
            throw error;
        }
        catch (Exception thrown)
        {
            return thrown;
        }
    }
}
