using System.Security.Cryptography;

namespace Velmora.Game;

/// <summary>Stands in for the online service behind sign-in and analytics. Nothing leaves the machine.</summary>
internal static class LocalSocialService
{
    private const string UserIdKey = "StandIn_SignInUserId";
    private const int UserIdLength = 32;

    private static AnalyticsFile? analytics;

    public static bool IsInitialized => analytics is not null;

    public static AccessToken? CurrentAccessToken { get; private set; }

    public static void Initialize() => analytics = new AnalyticsFile(App.DataDirectory);

    public static void ActivateApp() => LogAppEvent("app_activated", 1, []);

    public static void LogAppEvent(string name, float value, Dictionary<string, object> parameters) =>
        analytics?.Append(name, value, parameters);

    /// <summary>Asks the player to confirm, and then signs in this machine's one local user.</summary>
    public static async Task LogIn(string[] readPermissions)
    {
        Logs.Info("Local sign-in, permissions not needed", string.Join(' ', readPermissions));
        if (await LocalSignInDialog.Ask())
        {
            CurrentAccessToken = new AccessToken(LoadOrCreateUserId());
        }
    }

    private static string LoadOrCreateUserId()
    {
        var userId = CodePlayerPrefs.GetString(UserIdKey);
        if (userId.Length == 0)
        {
            // The id becomes the account's credential, so it cannot come from the game's seeded random numbers.
            userId = RandomNumberGenerator.GetHexString(UserIdLength, lowercase: true);
            CodePlayerPrefs.SetString(UserIdKey, userId);
        }

        return userId;
    }
}
