namespace Velmora;

/// <summary>Tells the player that their class went up or down.</summary>
public sealed class RankLevelDialog : UIWindow<RankLevelDialog>
{
    private readonly Label titleText = Kit.Heading();
    private readonly Image levelIcon = new();
    private readonly Label levelText = Kit.Title("", 64);
    private readonly Image ribbon;
    private readonly Node celebration;

    public RankLevelDialog() => this.Fill().Add(
        Kit.Scrim(0.94f),
        new Node("Stage").PopsUp().Add(
            celebration = new Node("Celebration").At(0, 72).Add(
                Kit.Rays(680, Palette.Gold),
                new Particles(Content.Sprite("ui/sparkle")) { Count = 20, Reach = 300, Lifetime = 2 }),
            new Image("ui/glow").Sized(480).At(0, 72).Tinted(Palette.Violet),
            levelIcon.At(0, 72),
            ribbon = Kit.Ribbon(titleText, 480).At(0, 304),
            new Row(16).At(0, -128).Add(Kit.Heading("", 44).Localized("reward.class"), levelText),
            Kit.Button(Tone.Gold, "common.continue", OnCloseClick).Named("Close").Sized(280, 88).At(0, -272)));

    protected override Action BackAction => OnCloseClick;

    /// <summary>Opens nothing when the class stayed the same.</summary>
    public static RankLevelDialog? TryShow(RankLevelChangeInfo info) => info.OldLevel == info.NewLevel ? null : Show(info);

    public static RankLevelDialog? Show(RankLevelChangeInfo info) =>
        OpenDialog(MainMenuDialogAsset.RankLevelDialog)?.Set(dialog => dialog.InitDisplay(info));

    public void OnCloseClick() => CloseWindow();

    private void InitDisplay(RankLevelChangeInfo info)
    {
        var promoted = info.NewLevel > info.OldLevel;
        titleText.Text = Kit.Text(promoted ? "reward.promoted" : "reward.reduced");
        ribbon.Sprite = Kit.Skin("ribbon", promoted ? Tone.Gold : Tone.Blue);
        celebration.Active = promoted;
        levelIcon.Sprite = CommonAssets.Instance.GetRankIcon(info.NewLevel);
        levelIcon.SetNativeSize();
        levelIcon.Node.TweenScale(3, 0.5f).From(promoted ? 1 : 4).WithEase(Ease.OutBack);
        levelText.Text = Kit.Number(info.NewLevel);
    }

    /// <summary>The classes before and after a change of trophies.</summary>
    public readonly record struct RankLevelChangeInfo(int OldLevel, int NewLevel);
}
