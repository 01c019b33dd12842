namespace Velmora;

/// <summary>Follows an enemy and shows the life that it has left.</summary>
public sealed class HpBar : PooledObject
{
    private readonly Vector2 targetOffSet = new(0, -30);
    private readonly Slider hpBar;
    private readonly Label lifeText;
    private ILifeTarget? target;
    private long shownLife = -1;

    public HpBar()
    {
        var fill = new Box(Color.Hex(0xff6b7d), radius: 3) { BottomColor = Palette.Red };
        this.Add(
            hpBar = new Slider(fill) { Enabled = false }.Sized(46, 10).With(Kit.Pill()).Add(new Node("Track").Fill(2).Add(fill)),
            lifeText = Kit.Heading("", 18).Tinted(Color.Hex(0xffe3e6)).At(0, 11));
    }

    public float Value => hpBar.Value;

    public void SetTarget(ILifeTarget enemy) => target = enemy;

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
        if (life != shownLife)
        {
            shownLife = life;
            lifeText.Text = life switch
            {
                < 10_000 => FormattableString.Invariant($"{life}"),
                < 10_000_000 => FormattableString.Invariant($"{life / 1000}K"),
                _ => FormattableString.Invariant($"{life / 1_000_000}M"),
            };
        }
    }
}
