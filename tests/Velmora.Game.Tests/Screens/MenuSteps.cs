namespace Velmora.Tests.Screens;

/// <summary>The steps and readings that the tests of all the menu's pages share.</summary>
internal static class MenuSteps
{
    public static T Widget<T>(string name)
        where T : Component => Scene.Root.FindAllBelow<T>().Single(widget => widget.Node.Name == name);

    public static string[] Texts(this SceneObject widget) => [.. widget.FindAllBelow<Label>().Select(label => label.Text)];

    extension(Driver game)
    {
        /// <summary>Scrolls to a row and taps its claim button.</summary>
        public void Claim(Component row)
        {
            game.ScrollTo(row.Node);
            game.Tap(row.FindAllBelow<ButtonBehaviour>().Single(button => button.Node.Name == "Claim"));
        }

        public void Pick(string cell)
        {
            game.ScrollTo(Scene.Root.Find(cell)!);
            game.Tap(cell);
        }

        /// <summary>Presses a button of a message, and waits until what it set off has happened.</summary>
        public void Answer(string message, string button = "Ok")
        {
            game.Until($"\"{message}\"");
            game.Tap(button);
            game.Wait(0.5);
        }

        /// <summary>Two taps on a button, the given time apart. With 0 they come as fast as the game takes them.</summary>
        public void DoubleTap(string button, double gap)
        {
            game.Wait(0.5);
            var point = Scene.Root.FindAllBelow<ButtonBehaviour>().Last(found => found.Node.Name == button).Node.WorldRect.Center;
            Input.QueueDown(point);
            Input.QueueUp(point);
            game.Wait(gap);
            game.Tap(point);
            game.Wait(0.5);
        }

        public void PassMidnight()
        {
            game.Host.UtcNow = new DateTimeOffset(game.Host.UtcNow.Date.AddDays(1), TimeSpan.Zero);
            game.Wait(0.6);
        }

        public void SkipToChestsEnd()
        {
            game.Until("Ok");
            if (game.Sees("ShowAll"))
            {
                game.Tap("ShowAll");
            }
            else
            {
                game.Tap("Ok");
            }
        }

        public void LeaveChest(string button = "Ok")
        {
            var opening = ChestRewardsDialog.Instance!;
            game.Tap(button);
            game.Until(() => !opening.IsOpen);
            game.Step();
        }

        /// <summary>From a chest's preview to the end of its opening.</summary>
        public void OpenPreviewedChest()
        {
            game.Tap("Open");
            game.Until(() => ChestRewardsDialog.Instance != null);
            game.SkipToChestsEnd();
            game.LeaveChest();
        }
    }
}
