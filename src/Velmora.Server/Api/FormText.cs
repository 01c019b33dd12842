using System.Buffers;
using System.Text.Unicode;

namespace Velmora.Server.Api;

/// <summary>Checks the raw text of a posted form, which the form reader would take with its faults mended silently.</summary>
internal static class FormText
{
    // The text meant is checked a piece at a time, so that a large body needs no copy of its own size.
    private const int PieceBytes = 1024;

    /// <summary>Whether every "%" starts an escape of two hexadecimal digits and the bytes meant are UTF-8.</summary>
    public static bool IsWellFormed(ReadOnlySpan<byte> body)
    {
        Span<byte> meant = stackalloc byte[PieceBytes];
        Span<char> scratch = stackalloc char[PieceBytes];
        var length = 0;
        for (var index = 0; index < body.Length; index++)
        {
            if (body[index] != '%')
            {
                meant[length++] = body[index];
            }
            else if (index + 2 < body.Length && IsHex(body[index + 1]) && IsHex(body[index + 2]))
            {
                meant[length++] = (byte)((HexValue(body[index + 1]) << 4) | HexValue(body[index + 2]));
                index += 2;
            }
            else
            {
                return false;
            }

            if (length == PieceBytes && !IsUtf8(meant, ref length, scratch, isLast: false))
            {
                return false;
            }
        }

        return IsUtf8(meant, ref length, scratch, isLast: true);
    }

    /// <summary>Checks the piece; a character cut at its end is moved to its start, to be finished by the next piece.</summary>
    private static bool IsUtf8(Span<byte> piece, ref int length, Span<char> scratch, bool isLast)
    {
        var status = Utf8.ToUtf16(piece[..length], scratch, out var read, out _, replaceInvalidSequences: false, isLast);
        piece[read..length].CopyTo(piece);
        length -= read;
        return status == OperationStatus.Done || (status == OperationStatus.NeedMoreData && !isLast);
    }

    private static bool IsHex(byte letter) => char.IsAsciiHexDigit((char)letter);

    private static int HexValue(byte letter) => letter <= '9' ? letter - '0' : (letter | 0x20) - 'a' + 10;
}
