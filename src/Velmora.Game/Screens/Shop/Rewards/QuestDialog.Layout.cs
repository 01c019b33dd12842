namespace Velmora;

public sealed partial class QuestDialog
{
    private const float DailyHeight = 272;

    private readonly ScrollView contentScroll = new(Axis.Vertical, new Node("Rows"));
    private readonly RowSlots layout = new(QuestItem.Height, Header: DailyHeight);
    private readonly ButtonBehaviour dailyQuestCoinsBtn;
    private readonly ButtonBehaviour dailyQuestDiamondsBtn;
    private readonly ButtonBehaviour dailyQuestNormalCardBtn;

    public QuestDialog()
    {
        contentScroll.Scrolled += OnScroll;
        contentScroll.Content.Add(
            Kit.DarkPanel().Named("Daily").Sized(QuestItem.Width, DailyHeight - 8).Pin(Anchor.Top, 0, -RowSlots.Inset).Add(
                Kit.Title("", 28).Localized("quest.daily").Sized(440, 40).Pin(Anchor.Top, 0, -12),
                new Row(16).At(0, -20).Add(
                    dailyQuestCoinsBtn = Gift("icon/coins_1", OnDailyCoinsClick).Named("DailyCoins"),
                    dailyQuestDiamondsBtn = Gift("icon/diamonds_2", OnDailyDiamondsClick).Named("DailyDiamonds"),
                    dailyQuestNormalCardBtn = Gift("ui/icons/random_card_1", OnDailyNormalCardClick).Named("DailyCards"))));
        this.Fill().Add(
            Kit.Scrim(),
            Kit.Dialog(Kit.Heading().Localized("quest.title"), 592, 920, OnCloseClick).At(0, -32).Add(
                Kit.Well().Fill(24, 64, 24, 36).Add(contentScroll.Fill(0, 4, 0, 4).ShowsMore())));
    }

    /// <summary>Its first label is the amount.</summary>
    private static ButtonBehaviour Gift(string art, Action onClick)
    {
        Label free = Kit.Heading("", 24).Localized("common.free"), claimed = Kit.Heading("", 22).Localized("common.claimed");
        var rays = Kit.Rays(124, Palette.Gold).At(0, 36);
        return Kit.Tappable(Kit.Plate(), onClick).Sized(152, 184).With(new ToggleSwitcher([free, rays], [claimed])).Add(
            rays,
            new Image(art).Sized(96, 80).At(0, 44),
            Kit.Heading("", 28).Sized(128, 36).At(0, -11),
            new Image(Kit.Skin("button", Tone.Gold)).Sized(132, 52).At(0, -54)
                .Add(free.Fill(8, 2, 8, 8), claimed.Fill(8, 2, 8, 8)));
    }
}
