namespace Velmora;

/// <summary>A card on a board, or its picture in a widget. It aims and shoots; its behaviour decides the rest.</summary>
public sealed partial class GameCard : GameNode
{
    /// <summary>How long a new card takes to spring up to its size.</summary>
    public const float PopSeconds = 0.3f;
    private const float RemovalSeconds = 0.1f;

    private static int serialId;

    private readonly CardStars cardStars = new();
    private readonly Template bulletTemplate;
    private readonly Node spBullet = new Node("Bullet").At(0, 8);
    private ObjectPool? bulletPool;

    public GameCard(Rig[] figures, Template bullet)
    {
        bulletTemplate = bullet;
        this.Add(
            sp = new GameCardSp(this, figures).Add(
                Marks.Add(cardStars.At(0, -32)),
                spEffect),
            spBullet);
    }

    public GameCardSp sp { get; }

    /// <summary>Holds the stars and counters, which only a card in play shows.</summary>
    public Node Marks { get; } = new("Marks");

    /// <summary>The board, until the card is removed from it.</summary>
    public GameCardManager? CardManager { get; set; }

    /// <summary>The behaviour, until the card is removed.</summary>
    public CardModel? model { get; private set; }

    public int Id { get; private set; }

    /// <summary>The number of stars.</summary>
    public int Dot { get; private set; } = 1;

    /// <summary>The cell.</summary>
    public int Pos { get; set; }

    /// <summary>Asleep: it keeps its buffs, but neither aims nor acts.</summary>
    public bool paused { get; private set; }

    private GameFighter Fighter => CardManager?.Fighter ?? throw new InvalidOperationException($"{Node} is not on a board.");

    public void GameInit(CardConfig config)
    {
        ClearBuff();
        (Id, paused, Target) = (config.Id, false, null);
        model = CardModel.GetType(Id).Create();
        (model.level, model.power, model.GameCard) = (config.Level, config.Power, this);
        SetDot(config.Dot);
        Marks.Active = !config.DisplayOnly;
        SetTouchEvent();
        if (!config.DisplayOnly)
        {
            model.GameInit();
            sp.Node.TweenScale(1, PopSeconds).From(0).WithEase(Ease.OutBack);
            var bulletPoolName = $"{Node.Name}_{spBullet.Name}_{++serialId}";
            bulletPool = ObjectPoolManager.Instance.CreateOrGetPool(bulletPoolName, bulletTemplate, 2);
        }

        sp.PlayIdle();
        SetActive(true);
    }

    /// <summary>Only the cards on the player's board can be touched.</summary>
    public void SetTouchEvent() => sp.Enabled = CardManager is { Fighter.IsSelfPlayer: true };

    public void GameUpdate(float dt) => Move(dt);

    public void Move(float dt)
    {
        if (!isActive)
        {
            return;
        }

        UpdateBuff(dt);
        if (!paused && model is { } behaviour)
        {
            FindTarget(behaviour);
            behaviour.Update(dt);
        }
    }

    /// <summary>Changes the stars in place. A number that no card can have is ignored.</summary>
    public void SetDot(int dot)
    {
        if (dot is >= 1 and <= GameConstance.MaxDot && model is not null)
        {
            Dot = model.dot = dot;
            cardStars.UpdateStars(dot);
        }
    }

    public void SetPowerTo(int value)
    {
        model?.power = value;
        model?.OnPowerUp();
        if (value > 0)
        {
            var effect = BattleAssetsManager.GetUniversalTemplate(BattleAsset.PowerUpEffTemplate);
            effect.Instantiate(Fighter.parentEffect).Position = Node.Position;
        }
    }

    public void Pause()
    {
        if (!paused)
        {
            paused = true;
            LoseTarget();
        }
    }

    public void Resume() => paused = false;

    public void GameEnd()
    {
        SetActive(false);
        sp.PlayIdle();
    }

    /// <summary>Takes the card out of play and hides it. Its node stays a moment longer.</summary>
    public void DestroyMe()
    {
        SetActive(false);
        model?.OnRemove();
        ClearBulletPool();
        (CardManager, model, Target) = (null, null, null);
        Node.Active = false;
        Invoke(DestroyNode, RemovalSeconds);
    }

    public void DestroyNode()
    {
        ClearBuff();
        Node.Destroy();
    }

    protected override void ApplyBuffs()
    {
        if (model is not { } behaviour)
        {
            return;
        }

        (behaviour.AtkSpeedScaleAddOn, behaviour.critChanceAdd, behaviour.seckillChance) = (0, 0, 0);
        foreach (var buff in buffs)
        {
            switch (buff.Type)
            {
                case GameBuff.Types.AccelerateAtk:
                case GameBuff.Types.AccelerateAtkSpeedCardStar:
                case GameBuff.Types.AccelerateAtkSpeedCardTime:
                    behaviour.AtkSpeedScaleAddOn += buff.EffectValue;
                    break;
                case GameBuff.Types.DecelerateAtkSpeedCardTime:
                    behaviour.AtkSpeedScaleAddOn -= buff.EffectValue;
                    break;
                case GameBuff.Types.AccelerateCrit:
                    behaviour.critChanceAdd += buff.EffectValue;
                    break;
                case GameBuff.Types.AccelerateSeckill:
                    behaviour.seckillChance += buff.EffectValue;
                    break;
                case GameBuff.Types.Sleep:
                    Pause();
                    break;
            }
        }
    }

    protected override void OnDestroy() => ClearBulletPool();

    private void ClearBulletPool()
    {
        if (bulletPool is not null)
        {
            ObjectPoolManager.Instance.ClearPool(bulletPool.Name);
            bulletPool = null;
        }
    }

    /// <summary>How a card starts. One that is only displayed stands and breathes.</summary>
    public readonly record struct CardConfig(int Id, int Level, int Dot, int Power, bool DisplayOnly);
}
