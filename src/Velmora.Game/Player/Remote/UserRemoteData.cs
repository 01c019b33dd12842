using System.Net;

namespace Velmora;

/// <summary>The client of the game server. No call throws for a transport or server failure; it gives an empty value.</summary>
public static partial class UserRemoteData
{
    /// <summary>Holds "FB" or "Google" once a platform account is bound.</summary>
    public const string LinkedAccountSaveKey = "SaveKey_LinkedAccount";

    internal const string UIdSaveKey = "SaveKey_UId";
    private const string PlayerIdSaveKey = "SaveKey_PlayerId";
    private const double PushIntervalSeconds = 5;

    // The server's error for a token that it does not know, or no longer keeps since the player logged in elsewhere.
    private const int RefusedTokenError = 2;

    private static string? uid;
    private static string? playerId;
    private static bool isPushing;
    private static double lastPushSeconds;
    private static string? replacedToken;

    /// <summary>The account id sent at login. It is the account's only credential: never log it.</summary>
    public static string UId
    {
        get => uid ??= AccountCopy.Get(UIdSaveKey);
        set => AccountCopy.Set((UIdSaveKey, uid = value));
    }

    /// <summary>The server's public id of the player.</summary>
    public static string PlayerId
    {
        get => playerId ??= CodePlayerPrefs.GetString(PlayerIdSaveKey);
        set => CodePlayerPrefs.SetString(PlayerIdSaveKey, playerId = value);
    }

    /// <summary>The token of the last login; it is never stored.</summary>
    public static string? LoginToken { get; set; }

    /// <summary>
    /// The time counts both ways, so that a clock that was set back does not hold up the cloud copy. An upload that the
    /// server turned away as one of too many waits as long as it asked.
    /// </summary>
    public static bool CanPush => !isPushing && Math.Abs(TimeUtil.GetCurrentSeconds() - lastPushSeconds) > PushIntervalSeconds
        && HeldFor(HttpMethod.Post, HttpApi.UpdatePlayerData) is null;

    /// <summary>How long the server wants one of the login's calls held back, the longest of them; null when all may go.</summary>
    public static TimeSpan? LoginWait => new[]
    {
        HeldFor(HttpMethod.Get, HttpApi.GetUId),
        HeldFor(HttpMethod.Post, HttpApi.Login),
        HeldFor(HttpMethod.Get, HttpApi.GetPlayerData),
    }.Max();

    /// <summary>Makes the platform's user the account, with the platform's name, in one write.</summary>
    public static void Link(string account, string platform) =>
        AccountCopy.Set((UIdSaveKey, uid = account), (LinkedAccountSaveKey, platform));

    /// <summary>Asks for a new guest account id.</summary>
    public static async Task<string> GetUId() => (await Get<GetUIdData>(HttpApi.GetUId, null))?.uid ?? "";

    /// <summary>Logs in and gives the token.</summary>
    public static async Task<string> Login(string? account, string? sign = null)
    {
        if (string.IsNullOrEmpty(account))
        {
            return "";
        }

        LoginData? reply = await (string.IsNullOrEmpty(sign)
            ? Post<LoginData>(HttpApi.Login, null, ("account", account))
            : Post<LoginData>(HttpApi.Login, null, ("account", account), ("sign", sign)));
        if (reply is not null && (UId.Length == 0 || UId == account))
        {
            PlayerId = reply.id ?? "";
        }

        return reply?.token ?? "";
    }

    /// <summary>Gives "bindSuccess", or "relogin" when the platform account has a player already; null without a reply.</summary>
    public static async Task<string?> BindAccount(string? token, string? platformAccount)
    {
        if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(platformAccount))
        {
            return "";
        }

        return await Post<string>(HttpApi.BindAccount, token, ("account", platformAccount));
    }

    /// <summary>Downloads the packed cloud copy of the save document: empty when there is none, null on a failure.</summary>
    public static async Task<string?> GetPlayerData(string? token)
    {
        if (string.IsNullOrEmpty(token))
        {
            return null;
        }

        return WebUtility.UrlDecode((await Get<PlayerData>(HttpApi.GetPlayerData, token))?.player);
    }

    /// <summary>Uploads the packed save document. A failed push is not retried: the next one carries everything.</summary>
    public static async Task<bool> PushPlayerData(string? token, string? playerData)
    {
        if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(playerData))
        {
            return false;
        }

        Logs.Info("Push Player Data");
        isPushing = true;
        try
        {
            return await Upload(HttpApi.UpdatePlayerData, token, ("data", playerData));
        }
        finally
        {
            isPushing = false;
            lastPushSeconds = TimeUtil.GetCurrentSeconds();
        }
    }

    private static Task<T?> Get<T>(string path, string? token)
        where T : class =>
        Reply<T>(HttpRequestManager.Instance.Get(BuildSettings.ServerUrl + path, Headers(token)));

    private static Task<T?> Post<T>(string path, string? token, params (string Name, string Value)[] fields)
        where T : class =>
        HttpRequestHelper.AwaitGenericResponseData<T>(Send(path, token, fields));

    private static Task<HttpRequestResult> Send(string path, string? token, (string Name, string Value)[] fields)
    {
        Dictionary<string, string> body = HttpRequestManager.Instance.GetBodyDictionary();
        foreach (var (name, value) in fields)
        {
            body[name] = value;
        }

        var serialId = HttpRequestManager.Instance.Post(BuildSettings.ServerUrl + path, Headers(token), body);
        return HttpRequestManager.Instance.AwaitResult(serialId);
    }

    /// <summary>An upload that the game's token no longer opens is sent again after a fresh login.</summary>
    private static async Task<bool> Upload(string path, string token, params (string Name, string Value)[] fields)
    {
        var reply = await HttpRequestHelper.AwaitGenericResponse<string>(Send(path, token, fields));
        if (reply?.error == RefusedTokenError && await LogInAgain(token) is { } fresh)
        {
            reply = await HttpRequestHelper.AwaitGenericResponse<string>(Send(path, fresh, fields));
        }

        return reply is { error: 0, data: "success" };
    }

    /// <summary>When the game's token was refused, the one to send again with: a fresh one or the one that replaced it.</summary>
    private static async Task<string?> LogInAgain(string refused)
    {
        if (refused == LoginToken && UId.Length > 0)
        {
            Logs.Warning("The server no longer takes the login token; logging in again");
            var fresh = await Login(UId);
            if (fresh.Length > 0 && refused == LoginToken)
            {
                (replacedToken, LoginToken) = (refused, fresh);
            }
        }

        // A reboot or a binding that dropped the token meanwhile stops the upload.
        return refused == replacedToken && !string.IsNullOrEmpty(LoginToken) ? LoginToken : null;
    }

    private static TimeSpan? HeldFor(HttpMethod method, string path) =>
        HttpRequestManager.Instance?.HeldFor(method.Method, BuildSettings.ServerUrl + path);

    private static Task<T?> Reply<T>(int serialId)
        where T : class =>
        HttpRequestHelper.AwaitGenericResponseData<T>(HttpRequestManager.Instance.AwaitResult(serialId));

    private static Dictionary<string, string> Headers(string? token)
    {
        Dictionary<string, string> headers = HttpRequestManager.Instance.GetHeadersDictionary();
        if (token is not null)
        {
            headers["token"] = token;
        }

        return headers;
    }
}
