namespace Velmora.Game;

/// <summary>The service behind <see cref="GooglePlatform"/>.</summary>
public interface IGoogleSignIn
{
    void Configure(GoogleSignInConfiguration configuration);

    /// <exception cref="GoogleSignInException">The service refused the sign-in.</exception>
    Task<GoogleSignInUser?> SignIn();
}
