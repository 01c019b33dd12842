namespace Velmora;

/// <summary>A status on a card or an enemy. It keeps the time; what it does is up to the callbacks of whoever made it.</summary>
public sealed class GameBuff(GameNode target, string type)
{
    private Node? effectDisplayObject;

    /// <summary>The bearer, until the buff is cleared.</summary>
    public GameNode? Target { get; private set; } = target;

    public string Type { get; } = type;

    /// <summary>The seconds left; a buff with none never expires.</summary>
    public float DieTime { get; set; } = -1;

    /// <summary>The number of times that it is stacked.</summary>
    public int Layer { get; set; } = 1;

    public float EffectValue { get; set; }

    /// <summary>The seconds since the last tick.</summary>
    public float EffectTime { get; private set; }

    public float EffectInterval { get; set; } = 1;
    public int EffectCount { get; private set; }

    /// <summary>When set, the bearer shows the icon of the buff's type.</summary>
    public string? spriteResName { get; set; }

    /// <summary>Is handed a further buff of the same type.</summary>
    public Action<GameBuff>? AddOne { get; set; }

    /// <summary>The tick, every <see cref="EffectInterval"/> and at most once a frame.</summary>
    public Action? SecondEffect { get; set; }

    public Action? UpdateEffect { get; set; }
    public Action<Node>? OnAddBuffSprite { get; set; }

    /// <summary>Runs when the buff expires.</summary>
    public Action? OnRelease { get; set; }

    /// <summary>Runs whenever the buff is cleared, for whatever reason.</summary>
    public Action? OnClear { get; set; }

    public void Start() => AddBuffSprite();

    public void Update(float dt)
    {
        if (!Target.IsValid())
        {
            return;
        }

        EffectTime += dt;
        if (EffectTime >= EffectInterval)
        {
            EffectCount++;
            EffectTime -= EffectInterval;
            SecondEffect?.Invoke();
        }

        UpdateEffect?.Invoke();
        if (DieTime > 0 && (DieTime -= dt) <= 0)
        {
            Release();
        }
    }

    public void Release()
    {
        OnRelease?.Invoke();
        Target?.RemoveBuff(this);
        Clear();
    }

    public void Clear()
    {
        Target = null;
        OnClear?.Invoke();
        if (effectDisplayObject.IsValid())
        {
            effectDisplayObject.Get<PooledObject>()?.Release();
        }

        effectDisplayObject = null;
    }

    public void AddBuffSprite()
    {
        if (!string.IsNullOrEmpty(spriteResName) && Target.IsValid())
        {
            effectDisplayObject = BattleAssetsManager.GetBuffSprite(Type);
            Target.AddBuffSprite(effectDisplayObject);
            OnAddBuffSprite?.Invoke(effectDisplayObject);
        }
    }

    /// <summary>The types of buff: first those of enemies, then those of cards.</summary>
    public static class Types
    {
        public const string IceSlow = "IceSlow";
        public const string Freeze = "Freeze";
        public const string FreezeOver = "FreezeOver";
        public const string HurtAdd = "HurtAdd";
        public const string Poison = "Poison";
        public const string Teleported = "Teleported";
        public const string Infect = "Infect";
        public const string Absorb = "Absorb";
        public const string SandSlow = "SandSlow";
        public const string Blocked = "Blocked";
        public const string BlizzardSlow = "BlizzardSlow";

        public const string AccelerateAtk = "AccelerateAtk";
        public const string AccelerateAtkSpeedCardStar = "AccelerateAtkSpeedCardStar";
        public const string AccelerateAtkSpeedCardTime = "AccelerateAtkSpeedCardTime";
        public const string DecelerateAtkSpeedCardTime = "DecelerateAtkSpeedCardStar";
        public const string AccelerateCrit = "AccelerateCrit";
        public const string AccelerateSeckill = "AccelerateDeath";
        public const string Sleep = "Sleep";
    }
}
