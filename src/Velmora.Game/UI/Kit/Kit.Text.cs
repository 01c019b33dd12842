using System.Globalization;

namespace Velmora;

/// <summary>The themed widgets that every screen is made from. docs/screens.md shows how they go together.</summary>
public static partial class Kit
{
    private const string DigitGroupKey = "common.digitGroup";

    /// <summary>White with an ink outline: for pictures, buttons and dark panels.</summary>
    public static Label Heading(string text = "", float size = 30) => new(text, size)
    {
        OutlineColor = Palette.Ink,
        OutlineWidth = 0.11f,
        ShadowColor = Palette.Ink,
        ShadowOffset = new Vector2(0, -0.07f),
    };

    /// <summary>Plain plum: for cream panels.</summary>
    public static Label Body(string text = "", float size = 24) => new(text, size) { Color = Palette.Plum };

    /// <summary>Large golden letters.</summary>
    public static Label Title(string text = "", float size = 48) =>
        Heading(text, size).Set(label => label.Gradient = (Color.Hex(0xfff3b0), Palette.Gold));

    /// <summary>A text of the label dictionary in the present language, with its {0} places filled in.</summary>
    /// <remarks>A whole number in a place is written as <see cref="Number"/> writes it.</remarks>
    public static string Text(string key, params ReadOnlySpan<object?> values) =>
        string.Format(AmountFormat.Instance, LanguageManager.Instance.GetLabelString(key) ?? key, values);

    /// <summary>
    /// Every price, amount and score on a screen: its digits grouped by three with the present language's separator,
    /// as in "12,450".
    /// </summary>
    public static string Number(long value) =>
        StringTools.FormatNumber(value, LanguageManager.Instance.GetLabelString(DigitGroupKey) is { Length: > 0 } mark ? mark : ",");

    /// <summary>How much there is of what is needed, as in "3/10".</summary>
    public static string Fraction(int part, int whole) => $"{Number(part)}/{Number(whole)}";

    /// <summary>Takes its text from the label dictionary, with any {0} places filled in, and follows the language.</summary>
    public static Label Localized(this Label label, string key, params object[] values) =>
        label.With(new LanguageLabel(key, values));

    /// <summary>Shows the whole text where it fits at the label's least size, and otherwise as much of its start as fits.</summary>
    public static void ShowShortened(this Label label, string text)
    {
        label.Text = text;
        for (var kept = text.Length - 1; label.Overflows && kept > 0; kept--)
        {
            label.Text = string.Concat(text.AsSpan(0, kept), "…");
        }
    }

    public static Label AlignedLeft(this Label label) => label.Set(self => self.Align = TextAlign.Left);

    public static Label AlignedRight(this Label label) => label.Set(self => self.Align = TextAlign.Right);

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic => graphic.Set(self => self.Color = color);
}

/// <summary>Writes the whole numbers of a label's places as amounts, and anything else as the invariant culture does.</summary>
file sealed class AmountFormat : IFormatProvider, ICustomFormatter
{
    public static readonly AmountFormat Instance = new();

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider) => (format, arg) switch
    {
        (null, int value) => Kit.Number(value),
        (null, long value) => Kit.Number(value),
        (_, IFormattable formattable) => formattable.ToString(format, CultureInfo.InvariantCulture),
        _ => arg?.ToString() ?? "",
    };
}
