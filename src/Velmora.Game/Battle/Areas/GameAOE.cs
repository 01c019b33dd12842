namespace Velmora;

/// <summary>A burst: it collects the enemies inside that its side may attack, and then lets its maker act on them.</summary>
public sealed class GameAOE : AreaEffect
{
    public static event Action<GameAOE>? OnGameAOEDestroyEvent;

    /// <summary>The seconds for which it still shows after <see cref="DestroyMe"/>.</summary>
    public float DestroyTime { get; set; } = 0.01f;

    /// <summary>Runs in every frame while the burst is active.</summary>
    public Action<GameAOE>? OnUpdateAction { get; set; }

    public void GameInit(GameFighter side)
    {
        BeginUse(side);
        side.gameAoeManager.AddAOE(this);
    }

    public void DestroyMe() => RemoveIn(DestroyTime);

    protected override void Move(float dt)
    {
        if (Active())
        {
            OnUpdateAction?.Invoke(this);
        }
    }

    protected override void AnnounceRemoval() => OnGameAOEDestroyEvent?.Invoke(this);

    protected override void onEnemyEnter(GameEnemy enemy)
    {
        if (fighter?.enemySpawner.CanTarget(enemy) == true)
        {
            base.onEnemyEnter(enemy);
        }
    }
}
