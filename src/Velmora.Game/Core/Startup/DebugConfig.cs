namespace Velmora.GameDebug;

/// <summary>A developer's configuration. Its mere presence on <see cref="AppMain"/> shortens the search for a rival.</summary>
public sealed class DebugConfig
{
    public bool EnableGM { get; init; }

    public bool ResetPreferenceOnPlay { get; init; }

    public bool UnlockAllCard { get; init; }

    public bool CardDefaultMax { get; init; }

    /// <summary>Makes the tutorial count as finished.</summary>
    public bool FinishGuidance { get; init; }

    /// <summary>Ends the start-up on an empty scene, without a word to the server.</summary>
    public bool SkipMenu { get; init; }

    public int Coins { get; init; } = 10000;

    public int Diamonds { get; init; } = 10000;

    public int CardChestPices { get; init; } = 40;

    public KVPair[] Dictionary { get; init; } = [];

    /// <summary>A free-form setting.</summary>
    public sealed record KVPair(string Key, string Value);
}
