using System.Globalization;

namespace Velmora;

/// <summary>A number that pops out of an enemy, floats up and goes back to its pool.</summary>
public sealed class GameDamageLabel : PooledObject
{
    private const float Duration = 0.5f;
    private const float Rise = 60;

    private static readonly Color normalLabelColor = Color.White;
    private static readonly Color critLabelColor = new(1, 0.647f, 0.1215f);
    private static readonly Color healLabelColor = new(0, 1, 0);

    private readonly Label label = BattleText.Create("", 20);
    private float elapsed;

    public GameDamageLabel() => this.Add(new Node("Above").At(0, 20).Add(label));

    public void ShowDamage(long damage, bool isCrit) =>
        Show(damage, isCrit ? 22 : 20, (isCrit ? critLabelColor : normalLabelColor).WithAlpha(0));

    public void ShowHeal(long heal) => Show(heal, 22, healLabelColor);

    public void OnEnd() => Release();

    protected override void Update()
    {
        var progress = (elapsed += Time.DeltaTime) / Duration;
        if (progress >= 1)
        {
            OnEnd();
            return;
        }

        label.Alpha = (1 - progress) * 2;
        label.Node.LocalPosition = new Vector2(0, Rise * progress);
    }

    private void Show(long amount, float fontSize, Color color)
    {
        (label.Text, label.FontSize, label.Color) = (amount.ToString(CultureInfo.InvariantCulture), fontSize, color);
        label.Node.LocalPosition = Vector2.Zero;
        elapsed = 0;
    }
}
