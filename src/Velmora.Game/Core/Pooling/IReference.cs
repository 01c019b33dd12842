namespace Velmora.Core;

/// <summary>A plain object that <see cref="ReferencePool"/> can recycle.</summary>
public interface IReference
{
    /// <summary>Resets the payload when the object goes back to the pool.</summary>
    void Clear();
}
