namespace Velmora;

/// <summary>Where a floating number is, how fast it rises and for how much longer it shows.</summary>
public readonly record struct NumberTrack(Rect Box, float Speed, float Seconds)
{
    /// <summary>All the room that the number takes up before it goes.</summary>
    public Rect Swept => Box with { Height = Box.Height + Speed * Seconds };

    /// <summary>Whether the two numbers touch at any moment while both show. Both rise straight up at their own speeds.</summary>
    public bool Meets(in NumberTrack other)
    {
        if (Box.Right <= other.Box.Left || other.Box.Right <= Box.Left)
        {
            return false;
        }

        // This one's bottom below the other's top, and this one's top above the other's bottom, at one moment t.
        var climb = (Speed - other.Speed) * MathF.Min(Seconds, other.Seconds);
        float belowTop = Box.Bottom - other.Box.Top, aboveBottom = Box.Top - other.Box.Bottom;
        return MathF.Min(0, climb) < -belowTop && MathF.Max(0, climb) > -aboveBottom;
    }
}
