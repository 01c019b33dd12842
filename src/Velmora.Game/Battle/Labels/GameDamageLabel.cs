using System.Globalization;

namespace Velmora;

/// <summary>A number that pops out of an enemy, floats up and goes back to its pool.</summary>
public sealed class GameDamageLabel : PooledObject
{
    public const float Duration = 0.5f;
    public const float Rise = 60;

    /// <summary>
    /// The share of its time after which a number fades. Until then it stays opaque, so that the art of an explosion or
    /// of frost behind it never shows through its digits; then it goes quickly.
    /// </summary>
    private const float FadesFrom = 0.9f;

    private static readonly Color normalLabelColor = Color.White;
    private static readonly Color critLabelColor = new(1, 0.647f, 0.1215f);
    private static readonly Color healLabelColor = new(0, 1, 0);

    private readonly Label label = BattleText.Create("", 20);
    private float elapsed;
    private float rise = Rise;
    private Rect box;

    public GameDamageLabel() => this.Add(new Node("Above").At(0, 20).Add(label));

    /// <summary>The enemy whose number this is, while it shows.</summary>
    public GameEnemy? Owner { get; private set; }

    public bool IsShowing { get; private set; }
    public bool IsHeal { get; private set; }
    public bool IsCrit { get; private set; }
    public long Amount { get; private set; }

    /// <summary>A boss's or an elite's, which keeps its place in a crowd.</summary>
    public bool IsStrong => Owner?.IsBossOrElite == true;

    /// <summary>Where the text stands, measured whenever it moves or changes.</summary>
    public Rect Box => box;

    public NumberTrack Track => new(Box, rise / Duration, MathF.Max(0, Duration - elapsed));

    public void ShowDamage(long damage, bool isCrit) => Show(damage, isHeal: false, isCrit);

    public void ShowHeal(long heal) => Show(heal, isHeal: true, isCrit: false);

    /// <summary>Ties a number that has just been shown to its enemy, rising by no more than the room above it.</summary>
    public void Follow(GameEnemy owner, float riseRoom) => (Owner, rise) = (owner, Math.Clamp(riseRoom, 0, Rise));

    public void MoveTo(Vector2 position)
    {
        Node.Position = position;
        Measure();
    }

    /// <summary>Changes the number in flight: a running total keeps its place, and its colour turns with a critical part.</summary>
    public void Recount(long amount, bool isCrit) => Show(amount, IsHeal, isCrit);

    public void OnEnd()
    {
        if (IsShowing)
        {
            (IsShowing, Owner) = (false, null);
            Release();
        }
    }

    protected override void Update()
    {
        var progress = (elapsed += Time.DeltaTime) / Duration;
        if (progress >= 1)
        {
            OnEnd();
            return;
        }

        label.Alpha = MathF.Min(1, (1 - progress) / (1 - FadesFrom));
        label.Node.LocalPosition = new Vector2(0, rise * progress);
        Measure();
    }

    private void Measure() => box = NumberSpacing.InkOf(label);

    private void Show(long amount, bool isHeal, bool isCrit)
    {
        var color = isHeal ? healLabelColor : isCrit ? critLabelColor : normalLabelColor;
        label.Text = amount.ToString(CultureInfo.InvariantCulture);
        label.FontSize = isHeal || isCrit ? 22 : 20;
        if (IsShowing)
        {
            label.Color = color.WithAlpha(label.Alpha);
        }
        else
        {
            // A hit fades in with the clip; a heal shows at once.
            label.Color = isHeal ? color : color.WithAlpha(0);
            label.Node.LocalPosition = Vector2.Zero;
            (elapsed, rise, Owner, IsShowing) = (0, Rise, null, true);
        }

        (Amount, IsHeal, IsCrit) = (amount, isHeal, isCrit);
        Measure();
    }
}
