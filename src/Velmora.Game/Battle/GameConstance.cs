namespace Velmora.Game;

/// <summary>The fixed numbers of a battle, and the formulas by which it grows harder.</summary>
/// <remarks>A duel's phase is the number of bosses that are over; Co-op waves count from 1.</remarks>
public static class GameConstance
{
    public const int AllCellsCount = 15;
    public const int CellSpacing = 90;
    public const float BulletSpeed = 1000;
    public const float BaseCritChance = 0.05f;
    public const float BaseCritDamage = 1.11f;
    public const int MaxLife = 3;
    public const int StartScorePoint = 100;
    public const int MaxPowerUp = 5;
    public const int MaxDot = 7;
    public const int CostPerCardAdd = 10;
    public const float RivalAddEnemyInterval = 0.5f;
    public const float BossSkillPreparationSeconds = 2;
    public const int CoopEnemyCount = 10;

    /// <summary>After this wave, elite waves and boss waves alternate.</summary>
    private const int LastEarlyWave = 50;

    /// <summary>The SP price of leaving each power level.</summary>
    public static IReadOnlyList<int> CostPowerUp { get; } = [0, 100, 200, 400, 700, 0];

    public static int BossAppearTime(int phase) => Math.Max(60, 120 - 20 * phase);

    /// <summary>Where the last phase would have ended had it run its whole countdown, plus one step of this phase.</summary>
    public static long EnemyBaseLife(int phase)
    {
        if (phase < 1)
        {
            return 100;
        }

        var last = phase - 1;
        var steps = BossAppearTime(last) / EnemyBaseLifeTime(last);
        return EnemyBaseLife(last) + steps * EnemyBaseLifeAdd(last) + EnemyBaseLifeAdd(phase);
    }

    public static long EnemyBaseLifeAdd(int phase) => Math.Max(100, 700L * phase);

    public static int EnemyBaseLifeTime(int phase) => EnemyFreshNormal(phase);

    public static int EnemyFreshNormal(int phase) => Math.Max(2, 10 - 2 * phase);

    public static int EnemyFreshElite(int phase) => Math.Max(10, 20 - 2 * phase);

    public static int EnemyFreshSmall(int phase) => Math.Max(5, 15 - 2 * phase);

    public static long BossBaseLife(int phase) => (long)MathF.Min(200000, MathF.ScaleB(50000, phase));

    public static bool IsCoopBossWave(int wave) => wave % (wave <= LastEarlyWave ? 10 : 2) == 0;

    public static bool IsCoopEliteWave(int wave) => wave <= LastEarlyWave ? wave % 10 == 5 : wave % 2 == 1;

    /// <summary>What each tick of a wave adds to the enemies' life.</summary>
    public static long CoopBaseLifeAdd(int wave) => wave switch
    {
        <= 0 => 0,
        LastEarlyWave => 1700,
        _ => CoopBaseLifeAdd(wave - 1) + (long)MathF.Ceiling(wave / 10f) * (wave < LastEarlyWave ? 10 : 50),
    };

    public static float CoopBossLifeAddp(int wave) => 8.5f + 1.5f * (wave <= LastEarlyWave ? wave / 10 : (wave - 50) / 2 + 5);

    public static float CoopEliteLifeAddp(int wave) =>
        3.5f + 1.5f * (wave <= LastEarlyWave ? (wave + 5) / 10 : (wave - 49) / 2 + 5);

    public static int CoopSmallEnemyCount(int wave) => Math.Min(9, (wave + 5) / 10);

    /// <summary>The number of boss waves before a wave.</summary>
    public static int CoopBossCount(int wave) => wave - 1 <= LastEarlyWave ? (wave - 1) / 10 : (wave - 51) / 2 + 5;

    public static int CalculateCoopBossId(int wave, IReadOnlyList<int> ids)
    {
        wave = Math.Max(1, wave);
        var turn = (int)MathF.Ceiling(wave <= LastEarlyWave ? wave / 10f : (wave - LastEarlyWave) * 0.5f);
        return ids[(turn - 1) % ids.Count];
    }

    /// <summary>The card pieces that a run pays for reaching a wave.</summary>
    public static int CoopGetCardsCount(int wave) => Math.Min(LastEarlyWave, wave) + 3 * Math.Max(0, wave - LastEarlyWave);

    public static int CoopGetCardsCountAdd(int wave) => wave <= LastEarlyWave ? 1 : 3;
}
