namespace Velmora.Tools;

/// <summary>Holds a duel at its busiest: two full boards of seven-star cards, firing at 60 enemies that never die.</summary>
internal sealed class WorstCase(GamePlay battle) : Component
{
    private const int EnemiesOnARoad = 30;
    private const float SpawnSeconds = 1;
    private const long EnemyLife = 1_000_000_000;

    /// <summary>Splash, chain, rapid fire, poison and frost: the most bullets, effects, icons and numbers.</summary>
    private static readonly int[] Cards = [101, 102, 103, 104, 105];

    private readonly GameFighter[] sides = [battle.selfFighter, battle.rivalFighter];
    private readonly int life = battle.selfFighter.Life;
    private readonly float bossTimer = battle.BossTimer;
    private float nextSpawn;

    public bool IsFull => battle.selfFighter.enemySpawner.EnemyCount >= EnemiesOnARoad;

    /// <summary>Starts the matching from the menu, with the deck on both sides.</summary>
    public static void Match()
    {
        MatchingDialog.Show(canCancel: false).PrepareBattleData(UserBattleData.BattleMode.PvP);
        DataCache.Set(DataCache.Keys.SelfBattleCards, Cards.ToDictionary(id => id, _ => 10));
        DataCache.Set(DataCache.Keys.RivalBattleCards, Cards.ToDictionary(id => id, _ => 10));
    }

    /// <summary>Fills both boards with the sides' decks at the given stars, in place of what they hold.</summary>
    public static void FillBoards(GamePlay battle, int dot)
    {
        foreach (var side in new[] { battle.selfFighter, battle.rivalFighter })
        {
            side.cardManager.cards.Keys.ToList().ForEach(side.cardManager.RemoveCardAt);
            for (int cell = 0; side.cardManager.GetEmptyPosCount() > 0; cell++)
            {
                side.cardManager.CreateCard(cell, side.cardIds[cell % side.cardIds.Count], dot);
            }
        }
    }

    protected override void Start()
    {
        Array.ForEach(sides, side => side.enemySpawner.FollowsSchedule = false);
        FillBoards(battle, GameConstance.MaxDot);
    }

    protected override void Update()
    {
        battle.BossTimer = bossTimer;
        bool spawns = (nextSpawn -= Time.DeltaTime) <= 0;
        nextSpawn += spawns ? SpawnSeconds : 0;
        foreach (var side in sides)
        {
            side.Life = life;
            if (spawns && side.enemySpawner.EnemyCount < EnemiesOnARoad)
            {
                side.enemySpawner.CreateNormal(EnemyLife);
            }
        }
    }
}
