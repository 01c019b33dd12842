using System.Text.Json;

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

    private static GameData? ReadCopy(string packed)
    {
        try
        {
            return GameData.FromJson(EncryptCode.Decompress(packed));
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException or JsonException)
        {
            Logs.Error($"Parse Remote Data Error {failure.Message}");
            return null;
        }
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
        if (packed.Length == 0)
        {
            Logs.Warning("No remote user data!");
            GameDataHelper.Source.IncreaseVersion();
        }
        else if (ReadCopy(packed) is { } remote)
        {
            await Settle(GameDataHelper.Source, remote);
        }

        return true;
    }

    private async Task Settle(GameData local, GameData remote)
    {
        if (remote.Version > local.Version && (!tryBindAccount || await AskToOverride()))
        {
            Logs.Warning("Overwrite Local Data");
            local.Overwrite(remote).SetVersion(remote.Version + 1);
        }
        else if (tryBindAccount)
        {
            local.IncreaseVersion();
        }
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
