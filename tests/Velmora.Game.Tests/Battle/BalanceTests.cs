/*
 * Pins the difficulty curves of duels and co-op battles at chosen phases and waves. The functions
 * under test are called directly, with no battle running, so a change to a formula shows up here
 * as a changed row.
 */
using static Velmora.Game.GameConstance;

namespace Velmora.Tests.Battles;

public sealed class BalanceTests
{
    /// <summary>
    /// The countdown levels off at 60 and the boss's life at 200000; between phases 4 and 6 only
    /// the enemies' life still grows.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 100, 50000)]
    [InlineData(1, 100, 2000, 100000)]
    [InlineData(2, 80, 11800, 200000)]
    [InlineData(4, 60, 66400, 200000)]
    [InlineData(6, 60, 263100, 200000)]
    public void ADuelGrowsHarderWithEveryBoss(int phase, int countdown, long enemyLife, long bossLife) =>
        Assert.Equal((countdown, enemyLife, bossLife), (BossAppearTime(phase), EnemyBaseLife(phase), BossBaseLife(phase)));

    /// <summary>
    /// The rows around 50 catch the change of pace there. Pieces equal the wave up to 50 and then
    /// grow by 3 a wave, so wave 53 gives 50 + 9.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 8.5f, 3.5f, 0, 0, 1, 911)]
    [InlineData(10, 100, 10, 5, 1, 0, 10, 911)]
    [InlineData(11, 120, 10, 5, 1, 1, 11, 912)]
    [InlineData(49, 1450, 14.5f, 11, 5, 4, 49, 915)]
    [InlineData(50, 1700, 16, 11, 5, 4, 50, 915)]
    [InlineData(51, 2000, 16, 12.5f, 5, 5, 53, 911)]
    [InlineData(53, 2600, 17.5f, 14, 5, 6, 59, 912)]
    [InlineData(100, 21700, 53.5f, 48.5f, 9, 29, 200, 915)]
    public void CoopGrowsHarderWithEveryWave(
        int wave, long growth, float boss, float elite, int fast, int bosses, int pieces, int bossId)
    {
        Assert.Equal((growth, boss, elite), (CoopBaseLifeAdd(wave), CoopBossLifeAddp(wave), CoopEliteLifeAddp(wave)));
        Assert.Equal((fast, bosses, pieces), (CoopSmallEnemyCount(wave), CoopBossCount(wave), CoopGetCardsCount(wave)));
        // Up to wave 50 each boss id serves ten waves, so 11 moves on to 912. After that the list
        // starts over and turns faster: 53 is already at 912.
        Assert.Equal(bossId, CalculateCoopBossId(wave, [911, 912, 913, 914, 915]));
    }
}
