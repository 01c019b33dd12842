/*
 * Filters log lines by level and passes those that print to the engine's log. Each level method
 * works out whether it is enabled and leaves the rest to Write, which builds the text only then.
 * Debug obeys its own switch and ignores LogLevel.
 */
using System.Globalization;

namespace Velmora;

/// <summary>The game's logger. A line is its values joined with commas.</summary>
public static class Logs
{
    public const string WarningPrefix = "~~## Warning ##~~";
    public const string ErrorPrefix = "~~## ERROR ##~~";

    /// <summary>How serious a line is.</summary>
    public enum Level
    {
        /// <summary>
        /// The order counts, as the methods compare with &lt;=. At Warning (3), Log (2) is dropped
        /// and Error (4) prints.
        /// </summary>
        Info = 1,
        Log,
        Warning,
        Error,
    }

    /// <summary>The lowest level that prints.</summary>
    public static Level LogLevel { get; set; } = Level.Warning;

    public static bool EnableDebug { get; set; }

    public static void Debug(params ReadOnlySpan<object?> values) => Write(EnableDebug, "", values);

    public static void Info(params ReadOnlySpan<object?> values) => Write(LogLevel <= Level.Info, "", values);

    public static void Log(params ReadOnlySpan<object?> values) => Write(LogLevel <= Level.Log, "", values);

    public static void Warning(params ReadOnlySpan<object?> values) => Write(LogLevel <= Level.Warning, WarningPrefix, values);

    public static void Error(params ReadOnlySpan<object?> values) => Write(LogLevel <= Level.Error, ErrorPrefix, values);

    /// <summary>
    /// The span is copied to an array because LINQ cannot walk a span.
    /// </summary>
    public static string GetString(params ReadOnlySpan<object?> values) => string.Join(", ", values.ToArray().Select(Describe));

    private static void Write(bool enabled, string prefix, ReadOnlySpan<object?> values)
    {
        if (enabled)
        {
            Engine.Log.Write(prefix + GetString(values));
        }
    }

    /// <summary>
    /// Null is spelled out, since Join would leave it blank. The invariant culture keeps number
    /// formats the same in every locale.
    /// </summary>
    private static string? Describe(object? value) => value switch
    {
        null => "null",
        Vector2 vector => StringTools.Vec2ToString(vector, 4),
        Vector3 vector => StringTools.Vec3ToString(vector, 4),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
