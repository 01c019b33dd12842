/*
 * Covers sign-in through the prompt of the running game and through GooglePlatform with a scripted
 * service. The prompt tests start SignIn, press a button or go back, and only then await the
 * result. The scripted service swaps its answer between calls to reach success, a missing id and
 * an exception.
 */
using Velmora.Tests.Player;

namespace Velmora.Tests.Platform;

public class SignInTests
{
    [Fact]
    public void ThePromptSignsInOneLastingUserWhoseIdIsNeverLogged()
    {
        using var folder = new TemporaryFolder();
        List<string> userIds = [];
        for (var start = 0; start < 2; start++)
        {
            // Both starts share the folder but not the seed, so an id that was drawn anew instead
            // of being stored would differ the second time.
            FreshGame.Play(new GameOptions { DataDirectory = folder.Path, Seed = start }, game =>
            {
                game.UntilLoaded();
                // Set before signing in, so that the search of the log below also covers messages
                // of this level.
                Logs.LogLevel = Logs.Level.Info;
                var platform = (FacebookPlatform)PlatformEntry.PlatformInstance;
                // The cancelled attempt runs first, and the id must still be empty after it, even
                // on the second start, when the folder already knows a user.
                Assert.Equal((false, ""), (Answer(game, "CancelSignIn"), platform.UserId));
                Assert.True(Answer(game, "ContinueSignIn"));
                // Already signed in, so the task is complete at once, without another prompt.
                Assert.True(platform.SignIn().IsCompletedSuccessfully);

                userIds.Add(platform.UserId);
                Assert.DoesNotContain(game.Host.LogLines, line => line.Contains(platform.UserId));
            });
        }

        Assert.Matches("^[0-9a-f]{32}$", Assert.Single(userIds.Distinct()));
    }

    [Fact]
    public void TheSpinnerDoesNotTimeOutBehindThePrompt() => FreshGame.Play(game =>
    {
        game.UntilLoaded();
        CommonLoading.Show();
        Task<bool> signIn = PlatformEntry.PlatformInstance.SignIn();
        // One second past the spinner's limit with the prompt open; going back then cancels the
        // sign-in, and the spinner must still be on.
        game.Wait(Constance.LoadingWindowWaitTime + 1);
        game.Back();

        Assert.False(game.Await(signIn));
        Assert.True(CommonLoading.Instance?.Enabled);
    });

    [Fact]
    public void TheSecondAdapterNeedsAConfigurationAndAUserWithAnId() => Bench.Run(bench =>
    {
        var user = new GoogleSignInUser { UserId = "42" };
        var service = new ScriptedSignIn { Answer = () => user };
        var platform = new GooglePlatform(service);
        Assert.False(bench.Await(platform.SignIn()));

        Assert.True(bench.Await(platform.Initialize(new GoogleSignInConfiguration("client"))));
        Assert.True(bench.Await(platform.SignIn()));

        // A user without an id and a thrown exception both give false, and SignInUser keeps the
        // user from the last success.
        service.Answer = () => new GoogleSignInUser();
        Assert.False(bench.Await(platform.SignIn()));
        service.Answer = () => throw new GoogleSignInException("Canceled", "by the user");
        Assert.False(bench.Await(platform.SignIn()));
        Assert.Same(user, platform.SignInUser);
        Assert.Equal(1, bench.CountLogged("Canceled, by the user"));
    });

    private static bool Answer(Driver game, string button)
    {
        // The task is held, not awaited, because it cannot finish until the button has been
        // pressed.
        Task<bool> signIn = PlatformEntry.PlatformInstance.SignIn();
        game.Tap(button);
        return game.Await(signIn);
    }

    private sealed class ScriptedSignIn : IGoogleSignIn
    {
        /// <summary>
        /// Called anew at each SignIn, so a test can change it midway; if it throws, SignIn throws
        /// before there is a task.
        /// </summary>
        public required Func<GoogleSignInUser?> Answer { get; set; }

        public void Configure(GoogleSignInConfiguration configuration)
        {
        }

        public Task<GoogleSignInUser?> SignIn() => Task.FromResult(Answer());
    }
}
