using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Velmora.Server.Api;
using Velmora.Server.Storage;

namespace Velmora.Server.Logging;

/// <summary>
/// Bounds every line that reaches the server's log, Kestrel's and the runtime's included, as refusals are: so many a
/// minute, then the count of those left out when the minute ends. Each entry is one line of bounded length, with its
/// failure's type and message and no stack trace, since a flood can make the same failure thousands of times.
/// Refusals and storage failures keep bounds of their own, so that neither can crowd out the other or these. Kestrel's
/// line for a body that it could not read to its end is said in the server's words, as the refusal that it is.
/// </summary>
internal sealed class BoundedLog : ILoggerProvider
{
    public const int MaxLineLength = 500;

    private const string KestrelCategory = "Microsoft.AspNetCore.Server.Kestrel";

    // Kestrel writes this as a failure of its own once a call has stopped reading its body. Here that is only ever a
    // refusal for the client's fault: its body did not come within the deadline, or it gave way to another client. The
    // rest of the body can then never be read, and Kestrel closes the connection, as it should.
    private const int UnreadBodyEvent = 67;

    private static readonly string[] BoundedElsewhere = [typeof(Refusals).FullName!, typeof(StorageFailures).FullName!];

    private readonly ILoggerProvider inner;
    private readonly MinuteBound bound;

    private BoundedLog(ILoggerProvider inner, TimeProvider clock)
    {
        this.inner = inner;
        var own = inner.CreateLogger(typeof(BoundedLog).FullName!);
        bound = new(clock, count => own.LogWarning("{Count} more lines in the minute that ended were not logged", count));
    }

    /// <summary>Puts the bound in front of each log that the services were given.</summary>
    public static void Wrap(IServiceCollection services)
    {
        foreach (var given in services.Where(service => service.ServiceType == typeof(ILoggerProvider)).ToList())
        {
            services.Remove(given);
            services.AddSingleton<ILoggerProvider>(provider => new BoundedLog(Create(provider, given), provider.GetRequiredService<TimeProvider>()));
        }
    }

    public ILogger CreateLogger(string categoryName) =>
        BoundedElsewhere.Contains(categoryName)
            ? inner.CreateLogger(categoryName)
            : new Bounded(inner.CreateLogger(categoryName), bound, kestrel: categoryName == KestrelCategory);

    public void Dispose()
    {
        bound.Dispose();
        inner.Dispose();
    }

    private static ILoggerProvider Create(IServiceProvider provider, ServiceDescriptor given) =>
        (ILoggerProvider)(given.ImplementationInstance
            ?? given.ImplementationFactory?.Invoke(provider)
            ?? ActivatorUtilities.CreateInstance(provider, given.ImplementationType!));

    /// <summary>One line, of bounded length, whatever the text and the failure hold.</summary>
    public static string OneLine(string message, Exception? error)
    {
        var text = error is null ? message : $"{message} ({error.GetType().Name}: {error.Message})";
        var line = string.Concat(text.Take(MaxLineLength).Select(letter => char.IsControl(letter) ? ' ' : letter));
        return text.Length > MaxLineLength ? line + "..." : line;
    }

    /// <summary>The connection of Kestrel's line, which names it among the values of its message.</summary>
    private static string UnreadBody<TState>(TState state)
    {
        var connection = (state as IEnumerable<KeyValuePair<string, object?>>)?.FirstOrDefault(value => value.Key == "ConnectionId").Value;
        return $"Closed connection {connection}: its call was refused before its body had all come, so the rest of the body is not read";
    }

    private sealed class Bounded(ILogger inner, MinuteBound bound, bool kestrel) : ILogger
    {
        public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => inner.BeginScope(state);

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (kestrel && eventId.Id == UnreadBodyEvent)
            {
                (logLevel, formatter, exception) = (LogLevel.Warning, (given, _) => UnreadBody(given), null);
            }

            if (IsEnabled(logLevel) && bound.TryTake())
            {
                inner.Log(logLevel, eventId, state, null, (given, _) => OneLine(formatter(given, exception), exception));
            }
        }
    }
}
