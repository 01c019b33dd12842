/*
 * Keeps a side's lasting areas tied to their static destroy event from Init to Clear; RemoveAll
 * ends them before their time.
 */
namespace Velmora.Game;

/// <summary>A side's lasting areas.</summary>
public sealed class GameContinuousAOEManager : AreaManager<GameContinuousAOE>
{
    public void Init() => GameContinuousAOE.OnGameContinuousAOEDestroyEvent += OnAOEDestroy;

    public void Clear() => GameContinuousAOE.OnGameContinuousAOEDestroyEvent -= OnAOEDestroy;

    public void RemoveAll()
    {
        foreach (var area in Areas)
        {
            area.DestroyMe();
        }
    }
}
