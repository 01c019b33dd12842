namespace Velmora;

/// <summary>
/// The clear space that keeps two numbers of the battle from reading as one. A reader takes a gap of less than about a
/// third of the digits' height for the space between two digits of one number, so "79" beside "79" reads as "7979".
/// </summary>
public static class NumberSpacing
{
    private const float ShareOfDigitHeight = 1f / 3;

    /// <summary>The clear space of the largest number on the field, the SP that a card earns: enough between any two.</summary>
    public static float Clear { get; } = ClearFor(AddSPLabel.FontSize);

    /// <summary>The clear space that a number's digits need, for its font size in the units of the field.</summary>
    public static float ClearFor(float fontSize) => Fonts.DigitHeight * fontSize * ShareOfDigitHeight;

    /// <summary>Where a number's ink lies on the field: its digits with their outline.</summary>
    public static Rect InkOf(Label number) => number.InkRect.Transform(number.Node.WorldMatrix);

    /// <summary>Whether two numbers' inks keep the clear space that the larger of them needs.</summary>
    public static bool AreApart(Rect one, float oneFontSize, Rect other, float otherFontSize)
    {
        var half = ClearFor(MathF.Max(oneFontSize, otherFontSize)) / 2;
        return !one.Inflate(half).Overlaps(other.Inflate(half));
    }
}
