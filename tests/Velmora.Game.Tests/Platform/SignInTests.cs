using Velmora.Tests.Player;

namespace Velmora.Tests.Platform;

public class SignInTests
{
    [Fact]
    public void TheSecondAdapterNeedsAConfigurationAndAUserWithAnId() => Bench.Run(bench =>
    {
        var user = new GoogleSignInUser { UserId = "42" };
        var service = new ScriptedSignIn { Answer = () => user };
        var platform = new GooglePlatform(service);
        Assert.False(bench.Await(platform.SignIn()));

        Assert.True(bench.Await(platform.Initialize(new GoogleSignInConfiguration("client"))));
        Assert.True(bench.Await(platform.SignIn()));

        service.Answer = () => new GoogleSignInUser();
        Assert.False(bench.Await(platform.SignIn()));
        service.Answer = () => throw new GoogleSignInException("Canceled", "by the user");
        Assert.False(bench.Await(platform.SignIn()));
        Assert.Same(user, platform.SignInUser);
        Assert.Equal(1, bench.CountLogged("Canceled, by the user"));
    });

    private sealed class ScriptedSignIn : IGoogleSignIn
    {
        public required Func<GoogleSignInUser?> Answer { get; set; }

        public void Configure(GoogleSignInConfiguration configuration)
        {
        }

        public Task<GoogleSignInUser?> SignIn() => Task.FromResult(Answer());
    }
}
