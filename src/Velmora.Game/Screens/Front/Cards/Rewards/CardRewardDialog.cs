/*
 * Lets a gained card make its entrance and, on OK or back, sends it to the tab icon before
 * closing. Show runs InitDisplay on the opened dialog. OnOkClick then waits for the end of FlyTo
 * to call CloseWindow, or calls it directly if no locator for the tab is found.
 */
namespace Velmora;

/// <summary>Shows card pieces that were gained outside a chest. OK flies the card to the cards page's tab.</summary>
public sealed partial class CardRewardDialog : UIWindow
{
    /// <summary>
    /// Stays set once the exit has begun, so that a second tap or a back press during the flight
    /// starts nothing new.
    /// </summary>
    private bool exiting;

    protected override Action BackAction => OnOkClick;

    public static CardRewardDialog? Show(CardRewardItem.ItemInfo info) =>
        UIRoot.root.ShowDialog<CardRewardDialog>(MainMenuDialogAsset.CardRewardDialog)?.Set(dialog => dialog.InitDisplay(info));

    public void Close() => UIRoot.root.CloseDialog(this);

    public void OnOkClick()
    {
        if (exiting)
        {
            return;
        }

        exiting = true;
        if (EffectLocator.GetLocator(EffectLocatorType.CardPageIcon) is { } tabIcon)
        {
            FlyTo(tabIcon).OnComplete(CloseWindow);
        }
        else
        {
            CloseWindow();
        }
    }

    protected override void CloseSelf() => Close();

    private void InitDisplay(CardRewardItem.ItemInfo cardInfo)
    {
        AudioManager.Instance.PlaySound(SoundAsset.GainCard);
        cardRewardItem.Show(cardInfo);
        cardRewardItem.SetStatus(CardRewardItem.ItemStatus.Entrance);
    }

    private Sequence FlyTo(EffectLocator tabIcon)
    {
        // The tab itself is dimmed by the scrim.
        tabIconCopy.Shown(true).Node.Position = tabIcon.WorldPosition;
        // Ends the entrance state before the flight takes over the card.
        cardRewardItem.SetStatus(CardRewardItem.ItemStatus.Idle);
        okBtn.Hidden();
        title.Hidden();
        return cardRewardItem.FlyTo(tabIcon.WorldPosition);
    }
}
