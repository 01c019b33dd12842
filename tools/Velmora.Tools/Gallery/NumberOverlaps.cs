namespace Velmora.Tools;

/// <summary>
/// What a player sees of a battle's floating and life numbers: which show, and which cover a fixed bar or stand so close
/// to another that the two read as one.
/// </summary>
public static class NumberOverlaps
{
    /// <summary>The number labels that show now, each with where its ink lies, its font size and its enemy, if any.</summary>
    public static List<(Rect Box, float FontSize, GameEnemy? Owner)> Visible()
    {
        List<(Rect, float, GameEnemy?)> numbers = [];
        if (GamePlay.Instance is { } battle)
        {
            foreach (var hit in battle.FindAllBelow<GameDamageLabel>())
            {
                AddVisible(numbers, hit, hit.Owner);
            }

            foreach (var gain in battle.FindAllBelow<AddSPLabel>())
            {
                AddVisible(numbers, gain, null);
            }
        }

        foreach (var bar in BattleMainWindow.Instance?.FindAllBelow<HpBar>() ?? [])
        {
            AddVisible(numbers, bar, null);
        }

        return numbers;
    }

    /// <summary>
    /// The pairs of visible numbers that overlap or keep less than the clear space between them, and the numbers that
    /// overlap a fixed bar.
    /// </summary>
    public static (int Pairs, int OnBars) Count()
    {
        var numbers = Visible();
        var bars = BattleMainWindow.Instance?.FixedBars ?? [];
        var pairs = 0;
        for (var i = 0; i < numbers.Count; i++)
        {
            for (var j = i + 1; j < numbers.Count; j++)
            {
                var (one, other) = (numbers[i], numbers[j]);
                pairs += NumberSpacing.AreApart(one.Box, one.FontSize, other.Box, other.FontSize) ? 0 : 1;
            }
        }

        return (pairs, numbers.Count(number => bars.Any(number.Box.Overlaps)));
    }

    private static void AddVisible(List<(Rect, float, GameEnemy?)> numbers, Component holder, GameEnemy? owner)
    {
        foreach (var label in holder.FindAllBelow<Label>())
        {
            if (label.Alpha > 0 && label.Text.Length > 0)
            {
                var height = label.Node.WorldMatrix.M22;
                numbers.Add((NumberSpacing.InkOf(label), label.FittedFontSize * MathF.Abs(height), owner));
            }
        }
    }
}
