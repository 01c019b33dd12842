namespace Velmora.Engine;

/// <summary>What a preference store had to do to open.</summary>
public enum StoreRecovery
{
    /// <summary>It read its file, or found no file at all, as at a first start.</summary>
    None,

    /// <summary>Its file was missing or damaged, and it read the backup, which is one flush older.</summary>
    FromBackup,

    /// <summary>Its files were damaged or missing, and it holds nothing of them.</summary>
    Lost,
}
