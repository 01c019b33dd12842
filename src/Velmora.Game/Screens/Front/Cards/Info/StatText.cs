using System.Globalization;

namespace Velmora;

/// <summary>How a card's stats are written. A step of nothing has no text.</summary>
public static class StatText
{
    /// <summary>The display types of a card's effect: a share, or a time.</summary>
    public const int PercentDisplay = 1, SecondsDisplay = 2;

    private const float NearZero = 0.00001f;

    public static string Attack(long value) => Kit.Number(value);

    public static string AttackStep(long step) => step == 0 ? "" : (step > 0 ? "+" : "-") + Kit.Number(Math.Abs(step));

    public static string Speed(float seconds) => Seconds(Number(seconds, 2));

    public static string SpeedStep(float step) => MathF.Abs(step) <= NearZero ? "" : Signed(step, 2);

    public static string Effect(float value, int displayType) => WithUnit(Number(value, 1), displayType);

    public static string EffectStep(float step, int displayType) =>
        MathF.Abs(step) <= NearZero ? "" : WithUnit(Signed(step, 1), displayType);

    private static string WithUnit(string number, int displayType) => displayType switch
    {
        PercentDisplay => number + "%",
        SecondsDisplay => Seconds(number),
        _ => number,
    };

    // Each language writes its own unit of time, as "3s" or "3秒".
    private static string Seconds(string number) => Kit.Text("cards.seconds", number);

    private static string Signed(float value, int decimals) => (value >= 0 ? "+" : "") + Number(value, decimals);

    // As a decimal, the table's 0.25 is an exact half and goes to the even side.
    private static string Number(float value, int decimals) =>
        Math.Round((decimal)value, decimals, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture);
}
