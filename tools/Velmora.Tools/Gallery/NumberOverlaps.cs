namespace Velmora.Tools;

/// <summary>What a player sees of a battle's floating and life numbers: which show, and which cover another or a fixed bar.</summary>
public static class NumberOverlaps
{
    /// <summary>The number labels that show now, each with the enemy that it belongs to, if any.</summary>
    public static List<(Rect Box, GameEnemy? Owner)> Visible()
    {
        List<(Rect, GameEnemy?)> numbers = [];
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

    /// <summary>The pairs of visible numbers whose boxes overlap, and the numbers that overlap a fixed bar.</summary>
    public static (int Pairs, int OnBars) Count()
    {
        var boxes = Visible().ConvertAll(number => number.Box);
        var bars = BattleMainWindow.Instance?.FixedBars ?? [];
        var pairs = 0;
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                pairs += boxes[i].Overlaps(boxes[j]) ? 1 : 0;
            }
        }

        return (pairs, boxes.Count(box => bars.Any(box.Overlaps)));
    }

    private static void AddVisible(List<(Rect, GameEnemy?)> numbers, Component holder, GameEnemy? owner)
    {
        foreach (var label in holder.FindAllBelow<Label>())
        {
            if (label.Alpha > 0 && label.Text.Length > 0)
            {
                numbers.Add((label.TextRect.Transform(label.Node.WorldMatrix), owner));
            }
        }
    }
}
