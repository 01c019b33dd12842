namespace Velmora;

/// <summary>Plays one side of a battle, about one action a second, with the same means and prices as the player.</summary>
public sealed class AIPlayer : Component
{
    private const float actionInterval = 1;

    /// <summary>The cards below this price are the four that the starting SP pays for.</summary>
    private const int OpeningPrice = 50;

    private readonly AIActionChain routineActionChain;
    private readonly AIMergeSpecialCardStrategy mergeSpecialCardStrategy;
    private readonly AIMergeNormalCardStrategy mergeNormalCardStrategy;
    private readonly AIBuyCardAndPowerUpStrategy buyCardAndPowerUpStrategy;
    private float actionElapsedTime = 0.5f;

    public AIPlayer(GameFighter fighter)
    {
        Fighter = fighter;
        AiEmojiManager = new AIEmojiManager(fighter, AIInfo.Instance.AIInteraction) { Enable = !fighter.Battle.CoopMode };
        mergeSpecialCardStrategy = new AIMergeSpecialCardStrategy(fighter);
        mergeNormalCardStrategy = new AIMergeNormalCardStrategy(fighter);
        buyCardAndPowerUpStrategy = new AIBuyCardAndPowerUpStrategy(fighter);
        routineActionChain = new AIActionChain()
            .Add(TryBuyCardAtGameStart).Add(TryMergeSpecialCard).Add(TryMergeNormalCard).Add(TryBuyCardAndPowerUp);
    }

    public GameFighter Fighter { get; }
    public AIEmojiManager AiEmojiManager { get; }

    /// <summary>Takes one action.</summary>
    public void DoRoutines() => routineActionChain.StartQueue();

    public bool TryBuyCardAtGameStart()
    {
        if (Fighter.BuyCost >= OpeningPrice)
        {
            return false;
        }

        Fighter.BuyCard();
        actionElapsedTime += Rng.Range(0f, 0.5f);
        return true;
    }

    public bool TryMergeSpecialCard() => mergeSpecialCardStrategy.Execute();

    /// <summary>Ordinary cards are merged only to make room for one that the side can pay for.</summary>
    public bool TryMergeNormalCard() =>
        Fighter.ScorePoint >= Fighter.BuyCost && Fighter.cardManager.GetEmptyPosCount() <= 0 && mergeNormalCardStrategy.Execute();

    public bool TryBuyCardAndPowerUp() => buyCardAndPowerUpStrategy.Execute();

    protected override void Start() => Fighter.OnReceiveEmojiEvent += AiEmojiManager.AfterPlayerSendEmoji;

    protected override void Update()
    {
        if (!Fighter.Battle.Active())
        {
            return;
        }

        if ((actionElapsedTime += Time.DeltaTime) > actionInterval)
        {
            actionElapsedTime = 0;
            DoRoutines();
        }

        AiEmojiManager.Update(Time.DeltaTime);
    }

    protected override void OnDestroy() => Fighter.OnReceiveEmojiEvent -= AiEmojiManager.AfterPlayerSendEmoji;
}
