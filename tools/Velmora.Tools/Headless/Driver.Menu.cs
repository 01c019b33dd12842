namespace Velmora.Tools;

public sealed partial class Driver
{
    /// <summary>Brings the game to the home page, as a player who has finished the tutorial, with no dialog open.</summary>
    public void ToMenu()
    {
        UntilStarted();
        if (UserData.CurrentGuideStep != UserData.GuideStep.Over)
        {
            UserData.Name = "Luna";
        }

        while (UserData.CurrentGuideStep != UserData.GuideStep.Over)
        {
            UserData.CompleteGuideStep();
        }

        EnterMenu();

        // After a win the menu's dialogs wait until the winnings have flown, and the menu takes taps again.
        Until(() => CanvasGroup.Allows(MainMenuWindow.Instance?.Node));
        UIRoot.root.ClearDialogs();
        Step();
    }

    /// <summary>Waits out the menu's loading, going on as a guest if it asks. Whatever the menu then opens stays open.</summary>
    public void EnterMenu()
    {
        ToLoading();
        Until(() => MainMenuLoadingDialog.Instance is null || Sees("Guest"));
        if (MainMenuLoadingDialog.Instance != null)
        {
            Tap("Guest");
            Tap("Yes");
        }

        Until(() => MainMenuLoadingDialog.Instance is null);
    }

    /// <summary>Until the menu's loading has opened; after <see cref="UntilLoaded"/> it is opened anew.</summary>
    public void ToLoading()
    {
        UntilStarted();
        if (MainMenuLoadingDialog.Instance is null && MainMenuWindow.Instance is null)
        {
            MainMenuLoadingDialog.Show().StartLoading();
        }
    }

    private void UntilStarted() => Until(() => !UIRoot.root.ShowSplashCover);
}
