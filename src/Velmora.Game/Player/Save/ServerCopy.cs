using System.Text.Json;

namespace Velmora;

/// <summary>The save document as the server keeps it.</summary>
internal static class ServerCopy
{
    /// <summary>The packed copy read over the live document; null when it cannot be read, which is logged.</summary>
    public static GameData? Read(string packed)
    {
        try
        {
            return GameDataHelper.Source.ReadCopy(EncryptCode.Decompress(packed));
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException or JsonException)
        {
            Logs.Error($"Parse Remote Data Error {failure.Message}");
            return null;
        }
    }
}
