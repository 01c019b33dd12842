using Velmora.Tests.Screens.Shop;

namespace Velmora.Tests.Screens.Home;

/// <summary>What the tests of the home page and its dialogs have in common.</summary>
internal static class HomeSteps
{
    public static T Widget<T>(string name)
        where T : Component => Scene.Root.FindAllBelow<T>().Single(widget => widget.Node.Name == name);

    /// <summary>Scrolls to a row and taps its claim button.</summary>
    public static void Claim(this Driver game, Component row)
    {
        game.ScrollTo(row.Node);
        game.Tap(row.FindAllBelow<ButtonBehaviour>().Single(button => button.Node.Name == "Claim"));
    }

    /// <summary>From a chest's preview to the end of its opening.</summary>
    public static void OpenPreviewedChest(this Driver game)
    {
        game.Tap("Open");
        game.Until(() => ChestRewardsDialog.Instance != null);
        game.SkipToChestsEnd();
        game.LeaveChest();
    }
}
