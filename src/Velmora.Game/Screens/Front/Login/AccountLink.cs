namespace Velmora;

/// <summary>Ties the game's account to an account of the installed sign-in platform.</summary>
internal static class AccountLink
{
    private const string Facebook = "FB";
    private const string Google = "Google";

    public enum Outcome
    {
        Failed,
        Bound,

        /// <summary>The platform account has a player already, and the token that was sent is now that player's.</summary>
        Relogin,
    }

    public static bool IsLinked => AccountCopy.Get(UserRemoteData.LinkedAccountSaveKey).Length > 0;

    public static bool IsFacebook => AccountCopy.Get(UserRemoteData.LinkedAccountSaveKey) == Facebook;

    /// <summary>The user's id on the platform; null when the sign-in was cancelled or named nobody.</summary>
    public static async Task<string?> SignIn()
    {
        var userId = PlatformEntry.PlatformInstance switch
        {
            FacebookPlatform facebook when await facebook.SignIn() => facebook.UserId,
            GooglePlatform google when await google.SignIn() => google.SignInUser?.UserId,
            _ => null,
        };
        return string.IsNullOrEmpty(userId) ? null : userId;
    }

    /// <summary>
    /// Once bound, the user's id is the game's account id from now on. After a relogin nothing is stored yet, as the
    /// player has still to say which progress to keep (<see cref="AccountSwitch"/>).
    /// </summary>
    public static async Task<Outcome> Bind(string? token, string userId)
    {
        var outcome = await UserRemoteData.BindAccount(token, userId) switch
        {
            "bindSuccess" => Outcome.Bound,
            "relogin" => Outcome.Relogin,
            _ => Outcome.Failed,
        };
        if (outcome == Outcome.Bound)
        {
            Adopt(userId);
        }

        return outcome;
    }

    /// <summary>
    /// Makes the user's id the game's account id. The save document as it stands goes in the same write, so that a kill
    /// leaves the account with the progress chosen for it, or the guest with its own.
    /// </summary>
    public static void Adopt(string userId)
    {
        LocalSave.Store();
        UserRemoteData.Link(userId, PlatformEntry.PlatformInstance is GooglePlatform ? Google : Facebook);
    }
}
