/*
 * Signs in through LocalSocialService, which holds the token, so this class keeps no state of its
 * own.
 */
namespace Velmora.Game;

/// <summary>The installed sign-in adapter.</summary>
public sealed class FacebookPlatform : IPlatform
{
    private static readonly string[] ReadPermissions = ["public_profile", "email"];

    public AccessToken? AccessToken => LocalSocialService.CurrentAccessToken;

    public string UserId => AccessToken?.UserId ?? "";

    public Task<bool> Initialize(object? configuration = null)
    {
        // FacebookReporter makes the same check, so the service is started and activated only once
        // between them.
        if (!LocalSocialService.IsInitialized)
        {
            LocalSocialService.Initialize();
            LocalSocialService.ActivateApp();
        }

        return Task.FromResult(LocalSocialService.IsInitialized);
    }

    public async Task<bool> SignIn()
    {
        if (AccessToken is not null)
        {
            return true;
        }

        await LocalSocialService.LogIn(ReadPermissions);
        // LogIn returns no result, so the token shows the outcome: it is still null if the player
        // declined.
        if (AccessToken is null)
        {
            Logs.Error("User cancelled login");
            return false;
        }

        Logs.Warning("User logged in");
        return true;
    }
}
