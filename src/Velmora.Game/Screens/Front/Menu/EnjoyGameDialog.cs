namespace Velmora;

/// <summary>Asks whether the player enjoys the game, and invites one who does to rate it.</summary>
public sealed partial class EnjoyGameDialog : UIWindow<EnjoyGameDialog>
{
    protected override Action BackAction => OnCloseClick;

    public static EnjoyGameDialog? Show() => OpenDialog(MainMenuDialogAsset.EnjoyingGameDialog);

    public void OnEnjoyClick() => ShowStage(rating: true);

    public void OnRateClick()
    {
        CloseWindow();
        PlatformEntry.OpenInStore();
    }

    public void OnCloseClick() => CloseWindow();

    protected override void OnShow() => ShowStage(rating: false);

    private void ShowStage(bool rating)
    {
        enjoyGroup.Reveal(!rating);
        rateGroup.Reveal(rating);
    }
}
