/*
 * Pins down the two text formats of EncryptCode: packing, which is a length followed by a gzip
 * stream, and the cipher for strings. Round trips show that each undoes itself, and fixed expected
 * bytes keep the formats from drifting, since saves already stored depend on them.
 */
namespace Velmora.Tests.Player;

public class EncryptCodeTests
{
    [Theory]
    [InlineData("", 1)]
    [InlineData("héllo 世界", 1)]
    [InlineData("0123456789", 50_000)]
    public void TextsSurvivePackingAndEnciphering(string piece, int repeats)
    {
        var text = string.Concat(Enumerable.Repeat(piece, repeats));

        Assert.Equal(text, EncryptCode.Decompress(EncryptCode.Compress(text)));
        Assert.Equal(text, EncryptCode.DecodeString(EncryptCode.EncodeString(text)));
    }

    /// <summary>
    /// The length comes first as four bytes, lowest first, so 3 is 03000000; 1F8B opens the gzip
    /// stream, even for an empty text.
    /// </summary>
    [Theory]
    [InlineData("abc", "030000001F8B")]
    [InlineData("", "000000001F8B")]
    public void PackedBytesAreTheLengthAndAGzipStream(string text, string start) =>
        Assert.StartsWith(start, Convert.ToHexString(Convert.FromBase64String(EncryptCode.Compress(text))));

    // The expected bytes come from OpenSSL's des-ede3, keyed with the Base64 text of the phrase's MD5 digest.
    [Fact]
    public void TheCipherMatchesAnIndependentOne() => Assert.Equal(
        "mkEcM9sys89riE8NajS0Wg==", Convert.ToBase64String(EncryptCode.Encrypt("SaveKey_UId"u8.ToArray(), "phrase"u8.ToArray())));

    /// <summary>
    /// A negative length and anything above MaxUnpackedBytes are refused with an exception.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(EncryptCode.MaxUnpackedBytes + 1)]
    [InlineData(int.MaxValue)]
    public void AForgedLengthIsRefused(int length) =>
        Assert.Throws<InvalidDataException>(() => EncryptCode.Decompress(WithLength(length)));

    /// <summary>
    /// The stated length decides the size: "abc" is 616263, so 2 keeps 6162 and 5 adds two zero
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData(2, "6162")]
    [InlineData(5, "6162630000")]
    public void TheLengthCutsOrPadsTheStream(int length, string bytes) =>
        Assert.Equal(bytes, Convert.ToHexString(EncryptCode.Decompress(WithLength(length))));

    /// <summary>
    /// Packs "abc" properly, then swaps only the four length bytes, so the stream behind them stays
    /// valid.
    /// </summary>
    private static byte[] WithLength(int length) =>
        [.. BitConverter.GetBytes(length), .. EncryptCode.Compress("abc"u8.ToArray())[4..]];
}
