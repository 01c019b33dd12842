namespace Velmora;

/// <summary>Epoch seconds, the day numbers of the daily rules, and countdown texts.</summary>
public static class TimeUtil
{
    public const int MinuteInSecond = 60;
    public const int HourInSecond = 3600;
    public const int DayInSecond = 86400;
    public const int WeekInSecond = 604800;
    public const string TimeSeparatorDefault = ":";
    public const string TimeSeparatorSpace = " ";

    public static readonly DateTime OriginStartTime = DateTime.UnixEpoch;

    private static readonly string[] TimeSignals = ["h", "m", "s"];
    private static int? timeZoneInSecond;

    /// <summary>The leading parts of a countdown text.</summary>
    public enum FormatOption
    {
        Simple,
        WithDay,
        FullHour,
    }

    /// <summary>Local time minus UTC. It is read once, so that midnight never moves during a run.</summary>
    public static int TimeZoneInSecond => timeZoneInSecond ??= (int)Time.Zone.GetUtcOffset(Time.UtcNow).TotalSeconds;

    public static double GetCurrentMilliseconds() => (Time.UtcNow.UtcDateTime - OriginStartTime).TotalMilliseconds;

    public static double GetCurrentSeconds() => GetCurrentMilliseconds() / 1000;

    public static double GetCurrentSecondsLocal() => GetCurrentSeconds() + TimeZoneInSecond;

    public static int GetCurrentDay(bool local = true) => GetCurrentSplitDay(1, local);

    /// <summary>The number of the current period, when each day is cut into <paramref name="split"/> periods.</summary>
    public static int GetCurrentSplitDay(int split, bool local = true) => (int)Math.Floor(Seconds(local) / (DayInSecond / split));

    /// <summary>Weeks begin on Monday; the epoch was a Thursday.</summary>
    public static int GetCurrentWeek(bool local = true) => (int)Math.Floor((Seconds(local) - 4 * DayInSecond) / WeekInSecond);

    /// <summary>Local months, with January 1970 as 1.</summary>
    public static int GetCurrentMonth()
    {
        var now = OriginStartTime.AddSeconds(GetCurrentSecondsLocal());
        return now.Month + 12 * (now.Year - OriginStartTime.Year);
    }

    /// <summary>The last midnight, on the same scale as the local or the UTC seconds.</summary>
    public static double GetCurrentDayStartSeconds(bool local = true) => (double)GetCurrentDay(local) * DayInSecond;

    public static string FormatTime(float seconds, FormatOption option = FormatOption.Simple)
    {
        var span = TimeSpan.FromSeconds((long)seconds);
        int[] leading = option switch
        {
            _ when span.TotalHours < 1 => [],
            FormatOption.WithDay when span.Days >= 1 => [span.Days, span.Hours],
            FormatOption.Simple or FormatOption.WithDay => [span.Hours],
            FormatOption.FullHour => [(int)span.TotalHours],
            _ => [],
        };
        return string.Join(TimeSeparatorDefault, leading.Append(span.Minutes).Append(span.Seconds).Select(TwoDigits));
    }

    /// <summary>A countdown such as "02m 05s", cut after <paramref name="maxSections"/> parts.</summary>
    public static string FormatTimeWithSignal(float seconds, string separator, int maxSections)
    {
        var span = TimeSpan.FromSeconds((long)seconds);
        int[] parts = [span.Hours, span.Minutes, span.Seconds];
        var sections = parts.Zip(TimeSignals, (part, signal) => TwoDigits(part) + signal);
        return string.Join(separator, sections.Skip(span.TotalHours >= 1 ? 0 : 1).Take(maxSections));
    }

    private static double Seconds(bool local) => local ? GetCurrentSecondsLocal() : GetCurrentSeconds();

    private static string TwoDigits(int number) => StringTools.PadNumber(number, 2, '0');
}
