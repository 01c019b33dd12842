/*
 * Initialize stores and applies the configuration, and SignIn then asks the service for a user.
 * Failures are logged and end as false.
 */
namespace Velmora.Game;

/// <summary>The second sign-in adapter; no build installs it yet.</summary>
public sealed class GooglePlatform(IGoogleSignIn service) : IPlatform
{
    private GoogleSignInConfiguration? configuration;

    public GoogleSignInUser? SignInUser { get; private set; }

    public Task<bool> Initialize(object? configuration = null)
    {
        // Null or another type clears an earlier configuration, after which SignIn returns false
        // without calling the service.
        this.configuration = configuration as GoogleSignInConfiguration;
        if (this.configuration is { } given)
        {
            service.Configure(given);
        }

        return Task.FromResult(this.configuration is not null);
    }

    public async Task<bool> SignIn()
    {
        try
        {
            // A missing user or an empty id counts as not signed in, and SignInUser then keeps its
            // earlier value.
            if (configuration is not null && await service.SignIn() is { UserId.Length: > 0 } user)
            {
                SignInUser = user;
                return true;
            }
        }
        catch (GoogleSignInException failure)
        {
            Logs.Error(failure.Status, failure.Message);
        }
        catch (Exception failure)
        {
            Logs.Error(failure);
        }

        return false;
    }
}
