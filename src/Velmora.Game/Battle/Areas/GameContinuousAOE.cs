namespace Velmora;

/// <summary>A lasting area: it acts on any enemy that enters it, of either road, and again at intervals while it stays.</summary>
public sealed class GameContinuousAOE : AreaEffect
{
    /// <summary>For each enemy inside, the seconds since the area last acted on it.</summary>
    private readonly Dictionary<GameEnemy, float> doDamageDictionary = [];

    public static event Action<GameContinuousAOE>? OnGameContinuousAOEDestroyEvent;

    /// <summary>Its lifetime in seconds.</summary>
    public float lifeInterval { get; set; } = 0.01f;

    public float hasExistTime { get; private set; }
    public float damageInterval { get; set; } = 1;

    /// <summary>For the use of its maker, like <see cref="isSuper"/> and <see cref="Damage"/>.</summary>
    public bool hasTriggerd { get; set; }

    public bool isSuper { get; set; }
    public double Damage { get; set; }
    public Action<GameContinuousAOE, float>? OnUpdateAction { get; set; }
    public Action<GameContinuousAOE, GameEnemy>? ApplyAoeDamageToEnemy { get; set; }
    public Action<GameEnemy>? enemyExit { get; set; }

    /// <summary>Starts a use. The maker sets the times and the callbacks afterwards.</summary>
    public void GameInit(GameFighter side)
    {
        BeginUse(side);
        (lifeInterval, hasExistTime, damageInterval, hasTriggerd) = (0.01f, 0, 1, false);
        doDamageDictionary.Clear();
        side.gameContinuousAOEManager.AddAOE(this);
    }

    public void DestroyMe() => RemoveIn(0);

    protected override void Move(float dt)
    {
        hasExistTime += dt;
        for (var i = 0; i < others.Count; i++)
        {
            if ((doDamageDictionary[others[i]] += dt) > damageInterval)
            {
                Apply(others[i]);
            }
        }

        if (hasExistTime >= lifeInterval)
        {
            DestroyMe();
        }

        OnUpdateAction?.Invoke(this, dt);
    }

    protected override void AnnounceRemoval() => OnGameContinuousAOEDestroyEvent?.Invoke(this);

    protected override void onEnemyEnter(GameEnemy enemy)
    {
        base.onEnemyEnter(enemy);
        Apply(enemy);
    }

    protected override void onEnemyExit(GameEnemy enemy)
    {
        base.onEnemyExit(enemy);
        doDamageDictionary.Remove(enemy);
        enemyExit?.Invoke(enemy);
    }

    private void Apply(GameEnemy enemy)
    {
        doDamageDictionary[enemy] = 0;
        ApplyAoeDamageToEnemy?.Invoke(this, enemy);
    }
}
