namespace Velmora;

/// <summary>The SP that a card has earned, floating up from it.</summary>
public sealed class AddSPLabel : Component
{
    private readonly Label label = BattleText.Create("", 26);

    public AddSPLabel() => this.Add(label);

    public void Show(int addValue)
    {
        label.Text = FormattableString.Invariant($"SP +{addValue}");
        label.Alpha = 0;
        new Sequence(label)
            .Append(label.TweenFade(1, 0.2f))
            .Append(label.Node.TweenLocalMoveY(100, 1.5f))
            .Join(label.TweenFade(0.3f, 1.2f))
            .OnComplete(OnEnd);
    }

    public void OnEnd() => Node.Destroy();
}
