namespace Velmora.Game;

/// <summary>A badge on screen.</summary>
public interface IRedPoint
{
    IReadOnlyList<RedPointType> Types { get; }

    void UpdateRedPoint(bool show);
}
