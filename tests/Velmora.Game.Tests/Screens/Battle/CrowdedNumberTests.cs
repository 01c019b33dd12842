/*
 * Plays each crowd moment and inspects the damage numbers after every frame through a handler on
 * game.Stepped. The handler must be attached before the moment runs; it gathers faults in a list,
 * and the asserts come at the end.
 */
namespace Velmora.Tests.Screens;

public sealed class CrowdedNumberTests
{
    /// <summary>Frames that a strong enemy's hit may take to show: a number born late in a frame fades in with the next.</summary>
    private const int FramesToShow = 2;

    public static TheoryData<string> Moments => [.. CrowdMoments.All.Select(moment => moment.Name)];

    [Theory]
    [MemberData(nameof(Moments))]
    public void NoNumberComesTooCloseToAnotherOrCoversABarAndEveryStrongHitShows(string moment) => FreshGame.Play(game =>
    {
        game.ToMenu();
        List<string> faults = [];
        Dictionary<GameEnemy, (long Life, int Unseen)> strong = [];
        var mostShown = 0;
        game.Stepped += () =>
        {
            if (GamePlay.Instance is not { } battle || !battle.Active())
            {
                return;
            }

            var (pairs, onBars) = NumberOverlaps.Count();
            if (pairs + onBars > 0)
            {
                faults.Add($"{Time.Elapsed:0.00} s: {pairs} pairs of numbers too close to read apart, {onBars} on bars");
            }

            var shown = NumberOverlaps.Visible();
            mostShown = Math.Max(mostShown, shown.Count);
            foreach (var enemy in battle.FindAllBelow<GameEnemy>().Where(enemy => enemy.IsBossOrElite && enemy.Active()))
            {
                var (life, unseen) = strong.GetValueOrDefault(enemy, (enemy.Life, 0));
                var seen = shown.Exists(number => number.Owner == enemy);
                // A number in sight resets the count; a drop in life, or a count already begun,
                // adds one. A hit that stays unseen gives 1, 2, 3 over three frames, and the third
                // exceeds FramesToShow.
                unseen = seen ? 0 : enemy.Life < life || unseen > 0 ? unseen + 1 : 0;
                if (unseen > FramesToShow)
                {
                    faults.Add($"{Time.Elapsed:0.00} s: a hit on a {enemy.EnemyType} shows no number");
                }

                strong[enemy] = (enemy.Life, unseen);
            }
        };

        CrowdMoments.Named(moment)(game);

        Assert.Empty(faults.Take(10));
        // Without a real crowd the checks above would pass for nothing.
        Assert.True(mostShown >= 12, $"At most {mostShown} numbers showed at once");
    });
}
