using Microsoft.Extensions.Logging;

namespace Velmora.Server.Logging;

/// <summary>Hands each warning and error of the server, as one line, to the log of the game that runs it.</summary>
internal sealed class LineLogger(Action<string> writeLine) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            writeLine($"Server: {BoundedLog.OneLine(formatter(state, exception), exception)}");
        }
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Dispose()
    {
    }
}
