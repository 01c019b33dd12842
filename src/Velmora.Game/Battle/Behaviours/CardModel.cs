namespace Velmora.Game;

/// <summary>What a card does on a board. It is a plain attacker until a kind overrides the moments it cares about.</summary>
public abstract partial class CardModel(int id) : IDeclaresEffects
{
    protected const string IdleClip = "DaiJi";
    protected const string AttackClip = "GongJi";
    protected const float MinAttackInterval = 0.1f;

    /// <summary>Slowdowns can add up to more than a card's whole speed; it then crawls instead of stopping.</summary>
    private const float MinAtkSpeedScale = 0.1f;

    public int id { get; } = id;
    public CardBaseMeta baseMeta { get; } = MetaManager.cardBaseMetas[id];
    public int level { get; set; } = 1;

    /// <summary>The number of stars.</summary>
    public int dot { get; set; } = 1;

    public int power { get; set; } = 1;

    public GameCard GameCard
    {
        get => field ?? throw new InvalidOperationException($"The behaviour of card {id} has no card yet.");
        set;
    }

    /// <summary>The bonuses of the card's buffs, which the card rewrites every frame.</summary>
    public float AtkSpeedScaleAddOn { get; set; }

    /// <inheritdoc cref="AtkSpeedScaleAddOn"/>
    public float critChanceAdd { get; set; }

    /// <inheritdoc cref="AtkSpeedScaleAddOn"/>
    public float seckillChance { get; set; } = -1;

    /// <summary>Set on the first behaviour that a merge reaches, so that the pair acts once.</summary>
    public bool hasDoneMergedAction { get; set; }

    public string IdleAnimation => idleAnimationName;
    public string AtkAnimation => atkAnimationName;
    public float AtkSpeedScale => MathF.Max(baseAtkSpeedScaleAddOn + 1 + AtkSpeedScaleAddOn, MinAtkSpeedScale);
    public bool CardHasTarget => GameCard.HasTarget;

    /// <summary>The buff that this card gives. A debuff card aims at enemies that do not carry it yet.</summary>
    public virtual string? BuffType => null;

    public virtual IEnumerable<string> AttackEffects => [];
    public virtual IEnumerable<(string BuffType, string Key)> BuffIcons => [];

    /// <summary>The seconds left until the next attack.</summary>
    protected float attackSpeedInterval { get; set; }

    protected float critDamage { get; private set; } = 1;

    /// <summary>The kind's own speed bonus, which buffs leave alone.</summary>
    protected float baseAtkSpeedScaleAddOn { get; set; }

    protected string idleAnimationName { get; set; } = IdleClip;
    protected string atkAnimationName { get; set; } = AttackClip;

    /// <summary>The card's side. It stays known after the card has gone, for the bullets, buffs and traps left behind.</summary>
    protected GameFighter Fighter
    {
        get => field ?? throw new InvalidOperationException($"The card {id} is not on a board.");
        private set;
    }

    /// <summary>The seconds between attacks, before the lower limit.</summary>
    protected float RawAttackInterval => baseMeta.CalculateAttackSpeed(level, power) / (AtkSpeedScale * dot);

    public virtual long GetAttackValue() => baseMeta.CalculateAttack(level, power);

    /// <summary>The seconds between attacks.</summary>
    public virtual float GetAttackSpeedValue() => MathF.Max(RawAttackInterval, MinAttackInterval);

    public virtual float GetEffect1Value() => baseMeta.CalculateAbility1(level, power);

    /// <summary>The stars multiply the level's value, but not what power-ups add.</summary>
    public virtual float GetEffect1ValueWithDot() =>
        (baseMeta.effect1 + baseMeta.effect1Class * (level - 1)) * dot + baseMeta.effect1Power * (power - 1);

    public virtual float GetEffect2Value() => baseMeta.CalculateAbility2(level, power);

    /// <summary>Once, when the card enters a board. Overrides call this first.</summary>
    public virtual void GameInit()
    {
        Fighter = GameCard.CardManager?.Fighter ?? throw new InvalidOperationException($"The card {id} is not on a board.");
        critDamage = Fighter.CritDamage;
        (attackSpeedInterval, baseAtkSpeedScaleAddOn, AtkSpeedScaleAddOn, critChanceAdd) = (0, 0, 0, 0);
    }

    public virtual void OnPowerUp() { }

    public virtual void OnRemove() { }

    /// <summary>On both cards of a merge, the dragged one first, while both are still on the board.</summary>
    public virtual void OnMerged(GameCard other) { }

    public virtual void OnGetTarget() { }

    public virtual void OnLoseTarget() { }

    /// <summary>Every frame while the card is awake. By default it runs the attack timer.</summary>
    public virtual void Update(float dt) => RunAttackTimer(dt);

    protected void RunAttackTimer(float dt)
    {
        if (attackSpeedInterval > 0)
        {
            attackSpeedInterval -= dt;
        }
        else if (CardHasTarget)
        {
            attackSpeedInterval = GetAttackSpeedValue();
            Shoot();
        }
    }

    /// <summary>What the card does when its attack timer has run out and it has a target.</summary>
    protected virtual void Shoot() => GameCard.Attack();
}
