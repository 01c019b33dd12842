using System.Globalization;

namespace Velmora;

/// <summary>Follows an enemy and shows the life that it has left.</summary>
public sealed class HpBar : PooledObject
{
    private readonly Vector2 targetOffSet = new(0, -30);
    private readonly Slider hpBar;
    private readonly Label lifeText;
    private ILifeTarget? target;
    private (long, string)? shownLife;

    public HpBar()
    {
        var fill = new Box(Color.Hex(0xff6b7d), radius: 3) { BottomColor = Palette.Red };
        this.Add(
            hpBar = new Slider(fill) { Enabled = false }.Sized(40, 9).With(Kit.Pill()).Add(new Node("Track").Fill(2).Add(fill)),
            lifeText = Kit.Heading("", 18).Tinted(Color.Hex(0xffe3e6)).At(0, 11));
    }

    public float Value => hpBar.Value;

    private Rect BarBox => hpBar.Node.WorldRect;

    public Rect NumberBox => NumberSpacing.InkOf(lifeText);

    /// <summary>In a crowd, a bar shows its number only where that covers no other number and no fixed bar.</summary>
    public void ShowNumberIfClear(FloatingNumbers? numbers)
    {
        var bar = BarBox;
        var isClear = numbers?.TryTakeLife(NumberBox, bar) ?? true;
        var crossesNumber = numbers?.CoversFloating(bar) ?? false;

        // A row of full bars would only hide the crowd that it stands for, and no bar hides a floating number.
        hpBar.Node.Active = (isClear || Value < 1) && !crossesNumber;

        // Bare bars go to the back, so that none runs across a number.
        if (isClear != lifeText.Node.Active)
        {
            lifeText.Node.Active = isClear;
            Node.SiblingIndex = isClear ? int.MaxValue : 0;
        }
    }

    public void SetTarget(ILifeTarget enemy) => (target, lifeText.Node.Active) = (enemy, true);

    public void UpdateDisplay()
    {
        if (target is not { Dead: false, Life: > 0 })
        {
            hpBar.Value = 0;
            ShowLife(0);
            return;
        }

        hpBar.Value = (float)target.Life / target.MaxLife;
        Node.Position = target.WorldPosition + targetOffSet;
        ShowLife(target.Life);
    }

    private void ShowLife(long life)
    {
        (long Amount, string Unit) rounded = life switch
        {
            < 10_000 => (life, ""),
            < 10_000_000 => (life / 1000, "K"),
            _ => (life / 1_000_000, "M"),
        };
        if (rounded != shownLife)
        {
            shownLife = rounded;
            lifeText.Text = string.Create(CultureInfo.InvariantCulture, $"{rounded.Amount}{rounded.Unit}");
        }
    }
}
