namespace Velmora.Tests.Screens.Menu;

/// <summary>Arranges accounts and saves on the game's real server, and reads them back.</summary>
internal static class Cloud
{
    public const int LocalCoins = 100;
    public const int LocalVersion = 5;
    public const int ServerCoins = 900;

    /// <summary>A guest past the tutorial, on a later start that has not logged in yet.</summary>
    public static string StartAsGuest(this Driver game)
    {
        game.UntilLoaded();
        GameDataHelper.Source = Save(LocalVersion, LocalCoins);
        LocalSave.Store();
        return UserRemoteData.UId = game.Await(UserRemoteData.GetUId());
    }

    /// <summary>Signs in to the platform, whose user already has a player with a save of that version.</summary>
    public static string SignInToPlayedAccount(this Driver game, int version)
    {
        var signIn = AccountLink.SignIn();
        game.Tap("ContinueSignIn");
        var account = game.Await(signIn)!;
        game.Upload(account, Packed(version));
        return account;
    }

    public static string Packed(int version) => EncryptCode.Compress(Save(version, ServerCoins).ToJson());

    public static void Upload(this Driver game, string account, string packed) =>
        Assert.True(game.Await(UserRemoteData.PushPlayerData(game.Await(UserRemoteData.Login(account)), packed)));

    public static (int Version, int Coins) Download(this Driver game, string account)
    {
        var packed = game.Await(UserRemoteData.GetPlayerData(game.Await(UserRemoteData.Login(account))));
        return GameData.FromJson(EncryptCode.Decompress(packed!)).Summary();
    }

    public static (int Version, int Coins) Summary(this GameData save) => (save.Version, save.User.Coin);

    /// <summary>Lets the pause between two pushes pass, and then the save tick store and push a change.</summary>
    public static void LetSaveTickPush(this Driver game)
    {
        game.Wait(6);
        GameDataHelper.Source.User.Dirty = true;
        game.Wait(2);
    }

    public static void SetServerReachable(this Driver game, bool reachable) =>
        BuildSettings.ServerUrl = reachable ? game.ServerUrl : $"{game.ServerUrl}/gone";

    private static GameData Save(int version, int coins) =>
        new() { Version = version, User = new() { Name = "Luna", Coin = coins, GuideStep = (int)UserData.GuideStep.Over } };
}
