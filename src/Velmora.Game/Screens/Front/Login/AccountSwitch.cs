namespace Velmora;

/// <summary>
/// Ends a binding that the server answered with "relogin": the platform account has a player of its own, whose save the
/// token that was sent now opens. When that save is not this device's, the player says which progress to keep.
/// </summary>
internal static class AccountSwitch
{
    /// <summary>
    /// What was kept, once the user's id is the game's account id and the version says which copy wins. Null when the
    /// question was closed or the account's save could not be fetched: then nothing has changed, here or on the server.
    /// </summary>
    public static async Task<KeptProgress?> Settle(string token, string userId)
    {
        if (await UserRemoteData.GetPlayerData(token) is not { } packed)
        {
            return null;
        }

        var device = GameDataHelper.Source;
        var account = packed.Length > 0 ? ServerCopy.Read(packed) : null;
        var kept = account is null || device.HasSameProgressAs(account.Document)
            ? KeptProgress.Device
            : await ProgressChoiceDialog.Ask(device, account.Document);
        if (kept is null)
        {
            return null;
        }

        if (kept == KeptProgress.Account)
        {
            LocalSave.Take(account!);
        }
        else
        {
            device.SetVersion(Math.Max(device.Version, account?.Document.Version ?? 0) + 1);
        }

        AccountLink.Adopt(userId);
        return kept;
    }
}
