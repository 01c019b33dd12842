/*
 * Runs one side of a battle: it holds the side's SP, lives and power levels and passes orders on
 * to its board and its road. GameInit must come first, as it fills the deck that purchases and
 * power-ups read. PrepareOk then opens buying alone, while GameStart and SetPause switch the board
 * and the road as well. Purchases and power-ups check everything before they charge, and AddLife
 * ends the whole battle once no life is left.
 */
namespace Velmora;

/// <summary>One side of a battle: its deck, lives and SP, its board and its road.</summary>
public sealed class GameFighter : Component
{
    /// <summary>
    /// The tutorial's cards in order of purchase. The first two are alike, so that they can be
    /// merged.
    /// </summary>
    private static readonly int[] guideSelfCardList = [101, 101, 102, 103, 104, 102, 105, 102, 105, 105, 102];
    private static readonly int[] guideRivalCardList = [101, 105, 105, 104];

    /// <summary>
    /// The level of each card in the deck, by card id.
    /// </summary>
    private Dictionary<int, int> cards = [];
    /// <summary>
    /// The power level of each card in the deck, by card id, from 1 to MaxPowerUp. It belongs to
    /// the kind, so cards created later start with it too.
    /// </summary>
    private Dictionary<int, int> power = [];
    private bool isActive;

    public GameFighter(GamePlay battle, BattlefieldPlan.Side plan, Node coopEnemyParent)
    {
        Battle = battle;
        this.Add(
            cardManager = new GameCardManager(this).Named("grid").At(plan.Board),
            enemySpawner = new GameEnemySpawner(this, plan, coopEnemyParent),
            parentEffect,
            parentDamage);
    }

    /// <summary>Raised after a purchase, with whether it was the player's and the number of cards bought so far.</summary>
    public event Action<bool, int>? OnBuyCardEvent;

    public event Action<int>? OnReceiveEmojiEvent;

    public GamePlay Battle { get; }
    public GameCardManager cardManager { get; }
    public GameEnemySpawner enemySpawner { get; }

    /// <summary>Holds this side's bullets and effects.</summary>
    public Node parentEffect { get; } = new Node("Effects").Sorted(Layers.Effect);

    public Node parentDamage { get; } = new Node("Damage").Sorted(Layers.Effect, 1);
    /// <summary>
    /// The two area managers are not added as children; Update below drives them.
    /// </summary>
    public GameAOEManager gameAoeManager { get; } = new();
    public GameContinuousAOEManager gameContinuousAOEManager { get; } = new();
    /// <summary>
    /// Holds only once the battle has stored its fighters, so not yet within this constructor.
    /// </summary>
    public bool IsSelfPlayer => this == Battle.selfFighter;
    public GameFighter Rival => IsSelfPlayer ? Battle.rivalFighter : Battle.selfFighter;

    /// <summary>The deck, in the order of its slots.</summary>
    public List<int> cardIds { get; private set; } = [];

    public int Life { get; set; }
    public int ScorePoint { get; private set; }
    public int BuyCount { get; private set; }
    /// <summary>
    /// Rises by 10 with each card: 10, 20, 30 and 40, so the 100 SP of the start pay for exactly
    /// four.
    /// </summary>
    public int BuyCost => GameConstance.CostPerCardAdd * (BuyCount + 1);

    /// <summary>The factor on the damage of a critical hit.</summary>
    public float CritDamage { get; set; }

    public void GameInit(Dictionary<int, int> deck, int criticDamageAdd)
    {
        cards = deck;
        cardIds = [.. deck.Keys];
        power = cardIds.ToDictionary(id => id, _ => 1);
        (Life, ScorePoint, BuyCount) = (GameConstance.MaxLife, GameConstance.StartScorePoint, 0);
        // The addition is in percent: 50 gives 0.5 + 1.11 = 1.61.
        CritDamage = criticDamageAdd / 100f + GameConstance.BaseCritDamage;
        enemySpawner.GameInit();
        gameAoeManager.Init();
        gameContinuousAOEManager.Init();
    }

    /// <summary>Whether the side may buy and power up, and its areas run.</summary>
    public bool Active() => isActive;

    /// <summary>
    /// Once the battle is over, no call can wake the side again.
    /// </summary>
    public void SetActive(bool active) => isActive = active && !Battle.IsOver;

    public void PrepareOk() => SetActive(true);

    public void GameStart() => SetPause(false);

    public void SetPause(bool pause)
    {
        SetActive(!pause);
        // Board and road get the resulting flag rather than the request, so they too stay still
        // when a finished battle is resumed.
        cardManager.SetActive(isActive);
        enemySpawner.SetActive(isActive);
    }

    public void StartWave() => enemySpawner.StartWave();

    public void WaveEnd() => enemySpawner.WaveEnd();

    public void GameEnd()
    {
        isActive = false;
        cardManager.GameEnd();
        enemySpawner.GameEnd();
        gameAoeManager.Clear();
        gameContinuousAOEManager.Clear();
    }

    public bool BuyCard()
    {
        // Read before the count rises, because BuyCost follows it: the third card costs 30, and
        // afterwards BuyCost is already 40.
        var price = BuyCost;
        if (!isActive || ScorePoint < price)
        {
            return false;
        }

        // Tested after the price, so the tip appears only to a player who could have paid.
        if (cardManager.GetEmptyPosCount() <= 0)
        {
            if (IsSelfPlayer)
            {
                CommonTip.Show(Kit.Text("battle.fieldFull"));
            }

            return false;
        }

        // The count rises first, so that whoever hears of the payment sees the next price.
        BuyCount++;
        AddScorePoint(-price);
        CreateCard();
        OnBuyCardEvent?.Invoke(IsSelfPlayer, BuyCount);
        return true;
    }

    /// <summary>Whether a power-up of the kind would be taken now: the fighter plays, holds a card and can pay.</summary>
    public bool CanPowerUp(int id)
    {
        // The id must be in the deck, or the lookup throws. The limit on the level matters because
        // the price listed for level 5 is 0, which any balance would cover.
        var level = power[id];
        return isActive && cardManager.GetCardCount() > 0 && level < GameConstance.MaxPowerUp
            && ScorePoint >= GameConstance.CostPowerUp[level];
    }

    public bool PowerUp(int id)
    {
        if (!CanPowerUp(id))
        {
            return false;
        }

        var level = power[id];
        power[id] = level + 1;
        AddScorePoint(-GameConstance.CostPowerUp[level]);
        // Updates the cards already on the board; new ones ask GetCardPower when they are created.
        cardManager.SetCardPower(id, level + 1);
        return true;
    }

    public void AddScorePoint(int delta)
    {
        ScorePoint += delta;
        // The balance has already changed here, so the old value is worked out backwards for the
        // event.
        EventManager.Instance.Emit(BattleSpChangedEvent.Create(IsSelfPlayer, ScorePoint - delta, ScorePoint));
    }

    public void AddLife(int delta)
    {
        Life += delta;
        EventManager.Instance.Emit(BattleLifeChangedEvent.Create(IsSelfPlayer, Life - delta, Life));
        if (delta < 0)
        {
            AudioManager.Instance.PlaySound(SoundAsset.LoseHp);
        }

        // Checked last, so the life display hears of the loss before the battle ends.
        if (Life <= 0)
        {
            Battle.GameEnd();
        }
    }

    public void ReceiveEmoji(int emojiIndex) => OnReceiveEmojiEvent?.Invoke(emojiIndex);

    public int GetRandomCardId() => cardIds.RandomItem();

    public int GetCardPower(int id) => power[id];

    public int GetCardLevel(int id) => cards[id];

    protected override void Update()
    {
        if (isActive)
        {
            gameAoeManager.GameUpdate(Time.DeltaTime);
            gameContinuousAOEManager.GameUpdate(Time.DeltaTime);
        }
    }

    private void CreateCard()
    {
        if (!UserData.InBattleGuide)
        {
            cardManager.CreateRandom();
        }
        else if (IsSelfPlayer)
        {
            // The tutorial points at these two cells when it teaches merging.
            var cell = BuyCount switch { 1 => 6, 2 => 8, _ => cardManager.GetOneEmptyPos() };
            // BuyCount has already risen, so the first purchase reads index 0. From the twelfth
            // on, the last entry repeats.
            cardManager.CreateCard(cell, guideSelfCardList[Math.Min(BuyCount, guideSelfCardList.Length) - 1], 1);
        }
        else if (BuyCount <= guideRivalCardList.Length)
        {
            // This list does not repeat: after its four cards, a purchase adds none.
            cardManager.CreateCard(cardManager.GetOneEmptyPos(), guideRivalCardList[BuyCount - 1], 1);
        }
    }
}
