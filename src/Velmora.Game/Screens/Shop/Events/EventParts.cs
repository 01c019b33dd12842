namespace Velmora;

/// <summary>The pieces that the views of the events page share.</summary>
internal static class EventParts
{
    /// <summary>What the rules' texts quote: {0} the cards' level, and {1} the wins or {2} the defeats that end a run.</summary>
    public static object[] Figures =>
    [
        MetaManager.ConstantInt("RandomCardClass"),
        MetaManager.ConstantInt("MaxWinTimes"),
        MetaManager.ConstantInt("MaxDefeatTimes"),
    ];

    /// <summary>The fee is always taken in diamonds; the currency in the table only picks the icon.</summary>
    public static bool TryPayEntry(int diamonds) => UIHelper.TrySpendCurrency(CurrencyType.Diamond, diamonds);

    /// <summary>An arena's name between the way back and its rules.</summary>
    public static Node Header(string titleKey, Tone tone, Action onBack, Action onTip) => new Node("Header").At(0, 408).Add(
        Kit.Ribbon(Kit.Heading().Localized(titleKey), 432, tone),
        Kit.IconButton("back", onBack).Named("Back").At(-268, 4),
        Kit.Tappable(new HitArea(), onTip).Named("Rules").Sized(72).At(268, 4).Add(Kit.Icon("info", 60)));

    /// <summary>One socket for each defeat that a run allows; a skull fills it.</summary>
    public static Toggle[] DefeatMarks(float size) =>
    [
        .. Enumerable.Range(0, MetaManager.ConstantInt("MaxDefeatTimes")).Select(_ => new Toggle(
            on: new Box(Palette.Red, size).Sized(size).Add(Kit.Icon("skull", size * 0.86f)),
            off: new Box(Palette.Shade, size).Sized(size).Add(
                Kit.Icon("skull", size * 0.7f).Tinted(Palette.Lilac.WithAlpha(0.35f))))
        {
            Enabled = false,
        }.Sized(size)),
    ];

    public static void ShowScore(Label wins, Toggle[] defeats)
    {
        wins.Text = Kit.Number(UserBattleData.CurrentArenaWinCount);
        foreach (var (index, mark) in defeats.Index())
        {
            mark.IsOn = index < UserBattleData.CurrentArenaFailCount;
        }
    }

    public static Row Amount(Image icon, Label value) => new Row(6).Add(icon.Sized(value.FontSize * 1.3f), value);

    public static void ShowAmount(Image icon, Label value, CurrencyType currency, int amount)
    {
        icon.Sprite = CommonAssets.Instance.GetCurrencyIcon(currency);
        value.Text = Kit.Number(amount);
    }

    public static Particles Sparkles(int count, float reach) =>
        new(Content.Sprite("ui/sparkle")) { Count = count, Lifetime = 2.4f, Reach = reach, ParticleSize = 26 };

    /// <summary>An index that no child has hides them all.</summary>
    public static void ShowOnly(Node parent, int childIndex)
    {
        foreach (var (index, child) in parent.Children.Index())
        {
            child.Active = index == childIndex;
        }
    }
}
