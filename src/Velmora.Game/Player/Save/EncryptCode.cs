using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Velmora;

/// <summary>
/// The two text forms of the player's data: packed and enciphered. The cipher only discourages casual editing, and it
/// has to be deterministic because preference keys are looked up by their enciphered text.
/// </summary>
public static class EncryptCode
{
    /// <summary>The length prefix comes from disk or from the server, so it is not trusted beyond this.</summary>
    public const int MaxUnpackedBytes = 16 * 1024 * 1024;

    private const int PrefixBytes = sizeof(int);
    private const string EmptyGzipStream = "1F8B080000000000000303000000000000000000";

    private static readonly byte[] SimpleCodeTable = [0x5A, 0x13, 0x6C, 0x27, 0x49, 0x71, 0x0E, 0x38];

    private static byte[] KeyPhrase => Encoding.UTF8.GetBytes(BuildSettings.KeyPhrase);

    public static string Compress(string text) => Convert.ToBase64String(Compress(Encoding.UTF8.GetBytes(text)));

    public static string Decompress(string text) => Encoding.UTF8.GetString(Decompress(Convert.FromBase64String(text)));

    /// <summary>The little-endian byte count followed by a gzip stream.</summary>
    public static byte[] Compress(byte[] bytes)
    {
        if (bytes.Length == 0)
        {
            // GZipStream writes nothing at all for an empty input, and nothing is not a gzip stream.
            return [.. new byte[PrefixBytes], .. Convert.FromHexString(EmptyGzipStream)];
        }

        using var packed = new MemoryStream();
        Span<byte> prefix = stackalloc byte[PrefixBytes];
        BinaryPrimitives.WriteInt32LittleEndian(prefix, bytes.Length);
        packed.Write(prefix);
        using (var gzip = new GZipStream(packed, CompressionMode.Compress, leaveOpen: true))
        {
            gzip.Write(bytes);
        }

        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The length is out of range, or no gzip stream follows it.</exception>
    public static byte[] Decompress(byte[] bytes)
    {
        if (!BinaryPrimitives.TryReadInt32LittleEndian(bytes, out var length) || length is < 0 or > MaxUnpackedBytes)
        {
            throw new InvalidDataException("The packed data has no usable length.");
        }

        using var packed = new MemoryStream(bytes, PrefixBytes, bytes.Length - PrefixBytes);
        using var gzip = new GZipStream(packed, CompressionMode.Decompress);
        var unpacked = new byte[length];
        gzip.ReadAtLeast(unpacked, length, throwOnEndOfStream: false);
        return unpacked;
    }

    public static string EncodeString(string text) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text), KeyPhrase));

    public static string DecodeString(string text) => Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(text), KeyPhrase));

    public static byte[] Encrypt(byte[] bytes, byte[] keyPhrase)
    {
        using var cipher = CreateCipher(keyPhrase);
        return cipher.EncryptEcb(bytes, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(byte[] bytes, byte[] keyPhrase)
    {
        using var cipher = CreateCipher(keyPhrase);
        return cipher.DecryptEcb(bytes, PaddingMode.PKCS7);
    }

    /// <summary>The 24-byte cipher key of a phrase: the Base64 text of its digest.</summary>
    public static byte[] MakeMD5(byte[] keyPhrase) => Encoding.UTF8.GetBytes(GetMD5(keyPhrase));

    public static string GetMD5(string text) => GetMD5(Encoding.UTF8.GetBytes(text));

    public static string GetMD5(byte[] bytes) => Convert.ToBase64String(MD5.HashData(bytes));

    /// <summary>Scrambles a text with a fixed table; applying it twice gives the text back.</summary>
    public static string Simplecode(string text) =>
        string.Concat(text.Select((unit, index) => (char)(unit ^ SimpleCodeTable[index % SimpleCodeTable.Length])));

    private static TripleDES CreateCipher(byte[] keyPhrase)
    {
        var cipher = TripleDES.Create();
        cipher.Key = MakeMD5(keyPhrase);
        return cipher;
    }
}
