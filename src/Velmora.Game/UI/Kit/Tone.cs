namespace Velmora;

/// <summary>The colour of a button, a bar or a ribbon.</summary>
public enum Tone
{
    /// <summary>The main action, and claiming what is free.</summary>
    Gold,

    /// <summary>Confirming, and what can be afforded.</summary>
    Green,

    /// <summary>A secondary action.</summary>
    Blue,
    Red,
    Violet,

    /// <summary>What is not selected or not available.</summary>
    Silver,
}
