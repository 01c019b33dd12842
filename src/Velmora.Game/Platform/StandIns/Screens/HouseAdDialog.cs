namespace Velmora.Game;

/// <summary>A full-screen ad for this game, which can be closed once its countdown has run out.</summary>
public sealed partial class HouseAdDialog : StandInDialog
{
    private const float Seconds = 5;

    private float watched;

    protected override Action BackAction => OnCloseClick;

    /// <summary>True when the player closed the ad.</summary>
    public static Task<bool> Play() => Run(HouseAdKey);

    protected override void OnShow() => ShowProgress();

    protected override void Update()
    {
        if (watched < Seconds)
        {
            watched += Time.DeltaTime;
            ShowProgress();
        }
    }

    private void OnCloseClick()
    {
        if (watched >= Seconds)
        {
            Accept();
        }
    }

    private void ShowProgress()
    {
        var finished = watched >= Seconds;
        var secondsLeft = (int)MathF.Ceiling(Seconds - watched);
        countdown.Text = Kit.Number(secondsLeft);
        countdownDial.Node.Active = !finished;
        closeButton.Node.Active = finished;
        progress.Value = MathF.Min(watched / Seconds, 1);
        status.Text = finished ? Kit.Text("houseAd.earned") : Kit.Text("houseAd.wait", secondsLeft);
    }
}
