namespace Velmora.Engine;

/// <summary>How a tween keeps what it moves from standing still, from the least to the most.</summary>
public enum Motion
{
    /// <summary>Not in a way that anyone need wait for.</summary>
    Still,

    /// <summary>
    /// In a way that may be taken to its end at once, as a count that one would rather see at its end than watch, or
    /// something that comes in on a page that is already there.
    /// </summary>
    Skippable,

    /// <summary>Until it ends.</summary>
    Fixed,
}
