namespace Velmora;

/// <summary>A pooled effect that knows the enemies inside the trigger on its node.</summary>
/// <remarks>
/// One use lasts from <c>GameInit</c> until the area is removed or its node is hidden, whoever hides it. Calls made with
/// <see cref="Component.Invoke"/> end with the use, so nothing from one use can reach the next.
/// </remarks>
public abstract class AreaEffect : Component, IOverlapHandler
{
    private const float ArmingSeconds = 0.01f;

    private readonly Action arm;
    private readonly Action remove;
    private bool ending;
    private bool isActive;

    protected AreaEffect() => (arm, remove) = (() => isActive = !ending, OnRemove);

    /// <summary>The enemies inside, in the order in which they came.</summary>
    public List<GameEnemy> others { get; } = [];

    /// <summary>The side that the area belongs to while it is in use.</summary>
    public GameFighter? fighter { get; private set; }

    public bool Active() => isActive;

    public void SetActive(bool active) => isActive = active;

    public void GameUpdate(float dt)
    {
        if (fighter is null)
        {
            return;
        }

        // The trigger reports a death only in the next frame.
        for (var i = others.Count - 1; i >= 0; i--)
        {
            if (!others[i].Active())
            {
                onEnemyExit(others[i]);
            }
        }

        Move(dt);
    }

    /// <summary>Ends the use now, and gives the node back if it is a pooled one.</summary>
    public void OnRemove()
    {
        if (EndUse())
        {
            Get<PooledObject>()?.Release();
        }
    }

    void IOverlapHandler.OnOverlapEnter(Collider body)
    {
        if (fighter is not null && body.Get<GameEnemy>() is { } enemy && !others.Contains(enemy))
        {
            onEnemyEnter(enemy);
        }
    }

    void IOverlapHandler.OnOverlapExit(Collider body)
    {
        if (body.Get<GameEnemy>() is { } enemy && others.Contains(enemy))
        {
            onEnemyExit(enemy);
        }
    }

    protected void BeginUse(GameFighter side)
    {
        EndUse();
        (fighter, ending) = (side, false);
        Invoke(arm, ArmingSeconds);

        // Enemies that a trap flew onto before it was set must enter anew.
        if (Get<Collider>() is { } trigger)
        {
            trigger.Enabled = false;
            trigger.Enabled = true;
        }
    }

    /// <summary>Asks for the removal. Only the first request of a use counts.</summary>
    protected void RemoveIn(float seconds)
    {
        if (fighter is not null && !ending)
        {
            (ending, isActive) = (true, false);
            Invoke(remove, seconds);
        }
    }

    protected abstract void Move(float dt);

    protected abstract void AnnounceRemoval();

    protected virtual void onEnemyEnter(GameEnemy enemy) => others.Add(enemy);

    protected virtual void onEnemyExit(GameEnemy enemy) => others.Remove(enemy);

    protected override void OnDisable() => EndUse();

    private bool EndUse()
    {
        if (fighter is null)
        {
            return false;
        }

        (fighter, isActive) = (null, false);
        CancelInvokes();
        others.Clear();
        AnnounceRemoval();
        return true;
    }
}
