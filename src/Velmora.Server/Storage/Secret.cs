using System.Security.Cryptography;
using System.Text;

namespace Velmora.Server.Storage;

/// <summary>Account ids and tokens. Either one opens a player's save, so only their hashes are stored.</summary>
internal static class Secret
{
    public static string Create() => RandomNumberGenerator.GetHexString(stringLength: 48, lowercase: true);

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
