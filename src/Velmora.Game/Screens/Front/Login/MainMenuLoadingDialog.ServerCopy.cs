/*
 * Settles the local save against the server's copy during login. TryGetUserData fetches the copy
 * and passes a readable one to Settle, which compares ages and, while an account is being bound,
 * lets AskToOverride hold the login until OnConfirmOverrideLocalData is called. That handler and
 * the waiting method meet in overrideDataTaskCompletion.
 */
namespace Velmora;

public sealed partial class MainMenuLoadingDialog
{
    private TaskCompletionSource<bool>? overrideDataTaskCompletion;

    public void OnTryOverrideLocalData() => SetGroup(overrideDataConfirmGroup, true);

    public void OnConfirmOverrideLocalData(bool replace)
    {
        SetGroup(overrideDataConfirmGroup, false);
        overrideDataTaskCompletion?.TrySetResult(replace);
    }

    /// <summary>Settles the local save against the server's copy; false when that copy could not be fetched.</summary>
    private async Task<bool> TryGetUserData()
    {
        CommonLoading.Show();
        var packed = await UserRemoteData.GetPlayerData(token);
        CommonLoading.Close();
        if (packed is null || !IsOpen)
        {
            return false;
        }

        SetGroup(offlineGroup, false);
        var tookServerCopy = false;
        // Empty differs from null: the fetch worked but the server holds nothing, so the local
        // save stays and the version goes up.
        if (packed.Length == 0)
        {
            Logs.Warning("No remote user data!");
            GameDataHelper.Source.IncreaseVersion();
        }
        else if (ServerCopy.Read(packed) is { } remote)
        {
            tookServerCopy = await Settle(remote);
        }

        if (LocalSave.IsRestored)
        {
            RestoredSaveNotice.Show(tookServerCopy);
            LocalSave.MarkSettled();
        }

        return true;
    }

    /// <summary>Returns whether the server's copy replaced the local save.</summary>
    private async Task<bool> Settle(ServerCopy remote)
    {
        // Only a binding login asks; otherwise the short-circuit lets a newer server copy replace
        // the local save at once.
        if (LocalSave.IsOlderThan(remote) && (!tryBindAccount || await AskToOverride()))
        {
            LocalSave.Take(remote);
            return true;
        }

        if (tryBindAccount)
        {
            GameDataHelper.Source.IncreaseVersion();
        }

        return false;
    }

    private async Task<bool> AskToOverride()
    {
        overrideDataTaskCompletion = new();
        OnTryOverrideLocalData();
        var replace = await overrideDataTaskCompletion.Task;
        overrideDataTaskCompletion = null;
        return replace;
    }
}
