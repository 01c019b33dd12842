using System.Globalization;

namespace Velmora;

/// <summary>How a card's stats are written. A step of nothing has no text.</summary>
public static class StatText
{
    private const float NearZero = 0.00001f;

    public static string Attack(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string AttackStep(long step) => step == 0 ? "" : step.ToString("+#;-#", CultureInfo.InvariantCulture);

    public static string Speed(float seconds) => Number(seconds, 2) + "s";

    public static string SpeedStep(float step) => MathF.Abs(step) <= NearZero ? "" : Signed(step, 2);

    public static string Effect(float value, int displayType) => Number(value, 1) + Unit(displayType);

    public static string EffectStep(float step, int displayType) =>
        MathF.Abs(step) <= NearZero ? "" : Signed(step, 1) + Unit(displayType);

    private static string Unit(int displayType) => displayType switch
    {
        1 => "%",
        2 => "s",
        _ => "",
    };

    private static string Signed(float value, int decimals) => (value >= 0 ? "+" : "") + Number(value, decimals);

    // As a decimal, the table's 0.25 is an exact half and goes to the even side.
    private static string Number(float value, int decimals) =>
        Math.Round((decimal)value, decimals, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture);
}
