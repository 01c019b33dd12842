namespace Velmora.Engine;

/// <summary>The file operations of the preference store; any of them may fail.</summary>
public interface IDisk
{
    /// <summary>Null when there is no such file.</summary>
    byte[]? Read(string path);

    /// <summary>
    /// Makes a new file of the bytes, never writing through whatever stood at the path, a link say. Returns only when
    /// the bytes would survive a power cut.
    /// </summary>
    void Write(string path, byte[] bytes);

    /// <summary>Renames in one step, over any file of the new name. The rename may still be lost in a power cut.</summary>
    void Move(string from, string to);

    /// <summary>Returns only when the renames in a folder would survive a power cut.</summary>
    void FlushFolder(string folder);
}
