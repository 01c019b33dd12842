namespace Velmora.Engine;

/// <summary>Why the data folder cannot be written, sorted by what the player can do about it.</summary>
public enum WriteFault
{
    /// <summary>The disk or the player's quota is full.</summary>
    NoSpace,

    /// <summary>The folder or the disk may not be written, for example a read-only one.</summary>
    NoPermission,

    /// <summary>The folder takes new files, but a file in it refuses to be replaced: one marked immutable, say.</summary>
    Locked,

    Other,
}
