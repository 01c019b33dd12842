namespace Velmora;

/// <summary>An enemy on a road. It walks and takes damage; its road settles what its death or its arrival means.</summary>
public sealed class GameEnemy : GameNode, ILifeTarget
{
    private const float PopSeconds = 0.3f;
    private const float RemovalSeconds = 0.1f;

    private readonly Collider body;
    private readonly Action destroyNode;

    public GameEnemy(Rig figure, float radius)
    {
        (AnimationComponent, destroyNode) = (figure, DestroyNode);
        this.With(body = Collider.Circle(ColliderRole.Body, radius)).Add(sp.Add(figure), spEffect);
    }

    /// <summary>The part that is flipped and scaled.</summary>
    public Node sp { get; } = new("Figure");

    /// <summary>World units a second.</summary>
    public float speed { get; set; } = 20;

    public GameEnemySpawner Spawner
    {
        get => field ?? throw new InvalidOperationException("The enemy has not been put on a road.");
        set;
    }

    public EnemyType EnemyType { get; set; }

    /// <summary>0 unless it is a boss.</summary>
    public int BossId { get; set; }

    public BossModel? bossModel { get; private set; }
    public long MaxLife { get; private set; }
    public long Life { get; private set; }
    public bool Dead { get; private set; }
    public int ScorePoints { get; private set; }

    /// <summary>This frame's factor on walking; buffs set it anew in every frame.</summary>
    public float SpeedScale { get; set; } = 1;

    /// <summary>This frame's factor on damage taken; buffs set it anew in every frame.</summary>
    public float HurtScale { get; set; } = 1;

    /// <summary>The waypoint ahead; null beyond the last.</summary>
    public GameRoadNode? RoadNode { get; set; }

    public float MovedDistance { get; set; }
    public Rig AnimationComponent { get; }
    public List<Rig> AllAnimationComponents => sp.FindAllBelow<Rig>(includeInactive: true);
    public bool IsElite => EnemyType == EnemyType.Elite;
    public bool IsBossOrElite => EnemyType is EnemyType.Elite or EnemyType.Boss;
    public Vector2 WorldPosition => Node.Position;

    /// <summary>Puts it at the start of its road. It is worth <paramref name="forcePoints"/> if that is above 0.</summary>
    public void GameInit(long life, int forcePoints)
    {
        ClearBuff();
        (MaxLife, Life, Dead, SpeedScale, HurtScale, MovedDistance) = (life, life, false, 1, 1, 0);
        var points = Math.Min(50, GameConstance.CoopBossCount(Spawner.Fighter.Battle.Wave) * 10 + 10);
        ScorePoints = forcePoints > 0 ? forcePoints : points * (BossId > 0 ? 10 : IsElite ? 5 : 1);
        (Node.Position, RoadNode) = (Spawner.roadNodeRoot.Node.Position, Spawner.roadNodeRoot.NextNode);
        bossModel = BossId > 0 ? BossModel.BossList[BossId].Create() : null;
        sp.TweenScale(1, PopSeconds).From(0);
        SetActive(true);
        bossModel?.GameInit(this);
    }

    /// <summary>An enemy that is out of play is also out of every area.</summary>
    public override void SetActive(bool active)
    {
        base.SetActive(active);
        body.Enabled = active;
    }

    public void GameEnd() => SetActive(false);

    public void GameUpdate(float dt)
    {
        if (isActive)
        {
            Move(dt);
            bossModel?.Update(dt);
        }
    }

    public void TakeHit(CardModel cardModel)
    {
        var (hurt, isCrit) = cardModel.GetAttackHurt(this);
        AddHurt(hurt, isCrit);
    }

    public void AddHurt(long hurt, bool isCrit)
    {
        if (hurt > 0 && isActive)
        {
            var applied = (long)Math.Round(hurt * HurtScale * (bossModel?.HurtScale ?? 1));
            Spawner.Fighter.Battle.Numbers.ShowDamage(this, applied, isCrit);
            SetLife(Life - applied);
        }
    }

    /// <summary>Healing is not capped at <see cref="MaxLife"/>.</summary>
    public void AddHeal(long heal)
    {
        if (heal >= 0 && isActive)
        {
            Spawner.Fighter.Battle.Numbers.ShowHeal(this, heal);
            SetLife(Life + heal);
        }
    }

    public void SetLife(long life)
    {
        Life = life;
        if (life <= 0 && isActive)
        {
            Spawner.OnEnemyDestroy(this);
            DestroyMe();
        }
    }

    /// <summary>Takes it out of play and hides it. It keeps its buffs a moment longer, and then goes back to its pool.</summary>
    public void DestroyMe()
    {
        if (isActive)
        {
            Vanish();
        }
    }

    public void DestroyNode()
    {
        ClearBuff();
        bossModel?.OnDestroyed();
        Node.GetOrAddComponent<PooledObject>().Release();
    }

    public void PlayAnimation(string name, int playTimes)
    {
        if (isActive)
        {
            AnimationComponent.Play(name, playTimes);
        }
    }

    /// <summary>Sets its place in the drawing order.</summary>
    public void SetSiblingIndex(int order) =>
        (sp.Sorting, spEffect.Sorting) = (new Sorting(Layers.Sprite, order), new Sorting(Layers.Sprite, order + 1));

    public void FaceTo(bool left) => sp.Scale = sp.Scale with { X = left ? -sp.Scale.Y : sp.Scale.Y };

    private void Move(float dt)
    {
        (SpeedScale, HurtScale) = (1, 1);
        UpdateBuff(dt);

        // Poison may just have killed it, and the dead do not walk through the gate.
        if (isActive && RoadNode is { } ahead)
        {
            UpdatePos(ahead, dt);
            CheckEnd();
        }
    }

    private void UpdatePos(GameRoadNode ahead, float dt)
    {
        var way = ahead.Node.Position - Node.Position;
        var distance = way.Length();
        var step = (bossModel?.SpeedScale ?? 1) * (speed * SpeedScale * dt);
        if (distance <= step)
        {
            (Node.Position, RoadNode) = (ahead.Node.Position, ahead.NextNode);
        }
        else
        {
            Node.Position += way / distance * step;
        }

        MovedDistance += MathF.Min(distance, step);
        FaceTo(left: way.X < 0);
    }

    private void CheckEnd()
    {
        if (RoadNode is null)
        {
            // Its arrival may end the battle, which freezes every enemy; this one goes all the same.
            Spawner.OnEnemyReachEnd(this);
            Vanish();
        }
    }

    private void Vanish()
    {
        Dead = true;
        SetActive(false);
        Node.Active = false;
        Invoke(destroyNode, RemovalSeconds);
    }
}
