namespace Velmora;

/// <summary>The SP that a card has earned, floating up from it.</summary>
public sealed class AddSPLabel : Component
{
    public const float Rise = 100;
    public const float FontSize = 26;
    private const float Seconds = 1.7f;

    private readonly Label label = BattleText.Create("", FontSize);
    private double endsAt;
    private Rect room;

    public AddSPLabel() => this.Add(label);

    public Rect Box => NumberSpacing.InkOf(label);

    /// <summary>Holds the whole way up, because the rise eases.</summary>
    public NumberTrack Track => new(room, 0, (float)Math.Max(0, endsAt - Time.Elapsed));

    public bool IsShowing => Node.IsAlive && Time.Elapsed < endsAt;

    /// <summary>The room that the gain would hold from where it stands now.</summary>
    public NumberTrack TrackFromHere(float rise) => new(Box with { Height = Box.Height + rise }, 0, Seconds);

    public void Write(int addValue) => label.Text = FormattableString.Invariant($"SP +{addValue}");

    public void Show(int addValue) => Show(addValue, Rise);

    /// <summary>Shows the gain, rising by no more than the given room.</summary>
    public void Show(int addValue, float rise)
    {
        Write(addValue);
        label.Alpha = 0;
        (room, endsAt) = (TrackFromHere(rise).Box, Time.Elapsed + Seconds);
        new Sequence(label)
            .Append(label.TweenFade(1, 0.2f))
            .Append(label.Node.TweenLocalMoveY(rise, 1.5f))
            .Join(label.TweenFade(0.3f, 1.2f))
            .OnComplete(OnEnd);
    }

    public void OnEnd() => Node.Destroy();
}
