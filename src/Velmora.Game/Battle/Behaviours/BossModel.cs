using Velmora.Game.BossModels;

namespace Velmora.Game;

/// <summary>What makes a boss one of its kind: a skill, cast at a steady pace on the side whose road it walks.</summary>
public abstract class BossModel(int id) : IDeclaresEffects
{
    protected const string WalkClip = "Walk";

    private readonly float skillInterval = MetaManager.bossMetas[id].SkillIntervalSeconds;
    private float skillPreparationTime = GameConstance.BossSkillPreparationSeconds;
    private float skillCd;

    /// <summary>The kinds of boss by id. Their order is the order in which Co-op brings them.</summary>
    public static OrderedDictionary<int, BehaviourClass<BossModel>> BossList { get; } = [];

    public int id { get; } = id;

    /// <summary>The factor on the boss's walking speed.</summary>
    public float SpeedScale { get; protected set; } = 1;

    /// <summary>The factor on the damage that the boss takes.</summary>
    public float HurtScale { get; protected set; } = 1;

    /// <summary>The enemy that this behaviour drives, until that is destroyed.</summary>
    public GameEnemy? Owner { get; private set; }

    public bool IsSkillInPreparation => skillPreparationTime > 0;

    public virtual IEnumerable<string> AttackEffects => [];
    public virtual IEnumerable<(string BuffType, string Key)> BuffIcons => [];

    protected string walkAniName { get; set; } = WalkClip;
    protected string skillAniName { get; set; } = "GongJi";

    /// <summary>The side under attack.</summary>
    protected GameFighter Fighter
    {
        get => field ?? throw new InvalidOperationException($"The boss {id} is not on a road.");
        private set;
    }

    /// <summary>Runs once at start-up, after the tables are built.</summary>
    public static void RegisterModels()
    {
        BossList[Boss1Model.Id] = new(() => new Boss1Model());
        BossList[Boss2Model.Id] = new(() => new Boss2Model());
        BossList[Boss3Model.Id] = new(() => new Boss3Model());
        BossList[Boss4Model.Id] = new(() => new Boss4Model());
        BossList[Boss5Model.Id] = new(() => new Boss5Model());
    }

    public void GameInit(GameEnemy owner)
    {
        Owner = owner;
        Fighter = owner.Spawner.Fighter;
        skillPreparationTime = GameConstance.BossSkillPreparationSeconds;
        SpecialInit();
        Walk();
    }

    public virtual void Update(float dt)
    {
        if (IsSkillInPreparation)
        {
            skillPreparationTime -= dt;
        }
        else if ((skillCd -= dt) <= 0 && Owner is { Dead: false } owner)
        {
            skillCd = skillInterval;
            CastSkill(owner);
        }
    }

    public virtual void OnDestroyed() => Owner = null;

    protected virtual void SpecialInit() { }

    /// <summary>Stands still for one play of the skill's animation. Overrides add what the skill does.</summary>
    protected virtual void CastSkill(GameEnemy owner)
    {
        var figure = owner.AnimationComponent;
        owner.PlayAnimation(skillAniName, 1);
        SpeedScale = 0;
        figure.LoopComplete += WalkOn;

        void WalkOn()
        {
            figure.LoopComplete -= WalkOn;
            Walk();
        }
    }

    /// <summary>The cards of the board under attack, in random order.</summary>
    protected List<GameCard> ShuffledCards()
    {
        List<GameCard> cards = [.. Fighter.cardManager.cards.Values];
        cards.Shuffle();
        return cards;
    }

    protected void Walk()
    {
        SpeedScale = 1;
        Owner?.PlayAnimation(walkAniName, -1);
    }
}
