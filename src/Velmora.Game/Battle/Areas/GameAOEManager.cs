/*
 * Listens to a static event, so each Init needs a matching Clear.
 */
namespace Velmora.Game;

/// <summary>A side's bursts.</summary>
public sealed class GameAOEManager : AreaManager<GameAOE>
{
    public void Init() => GameAOE.OnGameAOEDestroyEvent += OnAOEDestroy;

    public void Clear() => GameAOE.OnGameAOEDestroyEvent -= OnAOEDestroy;
}
