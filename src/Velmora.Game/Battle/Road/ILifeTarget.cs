namespace Velmora.Game;

/// <summary>What a health bar follows.</summary>
public interface ILifeTarget
{
    long MaxLife { get; }
    long Life { get; }
    bool Dead { get; }
    Vector2 WorldPosition { get; }
}
