/*
 * Shows the pieces gathered for the card chest and opens it. UpdateCardChestDisplay moves the bar
 * and sets the rays and the rattle against maxCardChestPieces, which must be set before. A tap
 * shows the chest's dialog, and its Open action runs TryOpenCardChest, which checks the pieces
 * again, takes them and shows the rewards.
 */
namespace Velmora;

public sealed partial class HomeWindow
{
    public const string CardChestMaxKey = "CardBoxNeed";
    public const int CardChestId = 1201;

    private int maxCardChestPieces;

    /// <summary>Moves the bar between two counts of pieces. The chest rattles while the second is enough to open it.</summary>
    public void UpdateCardChestDisplay(int from, int to)
    {
        AnimCardChestProgress(from, to);
        StopChestShake();
        cardChestRays.Node.Active = to >= maxCardChestPieces;
        if (to >= maxCardChestPieces)
        {
            new Sequence(cardChestImage)
                .AppendInterval(1.5f)
                .Append(cardChestImage.Node.TweenShakeRotation(0.5f, 60, 30))
                .WithLoops(Tween.Endless);
        }
    }

    public void OnCardChest()
    {
        CardChestDialog.Show(CardChestId, CardChestDialog.MainAction.Open, TryOpenCardChest);
        if (UserData.CurrentGuideStep == UserData.GuideStep.OpenCardChest)
        {
            PlatformEntry.Report("tutorial_tap_cardchest");
            CompleteGuideStep();
        }
    }

    private static void TryOpenCardChest()
    {
        var need = MetaManager.ConstantInt(CardChestMaxKey);
        if (UserData.CardPiece < need)
        {
            CommonDialog.Show(new() { Content = Kit.Text("home.noChestCards") });
            return;
        }

        // Just the price is taken, so a surplus stays: 25 pieces at a need of 20 leave 5.
        UserData.CardPiece -= need;
        ChestRewardsDialog.GetRewardAndShow(CardChestId);
    }

    private void AnimCardChestProgress(int from, int to)
    {
        // An earlier count is finished first, or it would go on writing over this one. The start
        // is then drawn at once, which is enough when both counts are equal.
        cardChestProgress.KillTweens(complete: true);
        UpdateCardChestProgressDisplay(from, maxCardChestPieces);
        if (from != to)
        {
            Tween.To(
                () => from, shown => UpdateCardChestProgressDisplay((int)MathF.Round(shown), maxCardChestPieces),
                (float)to, 0.5f, cardChestProgress);
        }
    }

    private void UpdateCardChestProgressDisplay(int pieces, int max)
    {
        cardChestProgress.Value = (float)pieces / max;
        cardChestProgress.SetTone(pieces >= max ? Tone.Green : Tone.Blue);
        cardChestText.Text = Kit.Fraction(pieces, max);
    }

    /// <summary>
    /// The rattle loops endlessly and may be cut off in mid-swing, so the chest is also set
    /// upright.
    /// </summary>
    private void StopChestShake()
    {
        cardChestImage.KillTweens();
        cardChestImage.Node.Rotation = 0;
    }
}
