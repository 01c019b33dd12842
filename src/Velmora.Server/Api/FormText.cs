using System.Text.Unicode;

namespace Velmora.Server.Api;

/// <summary>Checks the raw text of a posted form, which the form reader would take with its faults mended silently.</summary>
internal static class FormText
{
    /// <summary>Whether every "%" starts an escape of two hexadecimal digits and the bytes meant are UTF-8.</summary>
    public static bool IsWellFormed(ReadOnlySpan<byte> body)
    {
        var meant = new byte[body.Length];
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
        }

        return Utf8.IsValid(meant.AsSpan(0, length));
    }

    private static bool IsHex(byte letter) => char.IsAsciiHexDigit((char)letter);

    private static int HexValue(byte letter) => letter <= '9' ? letter - '0' : (letter | 0x20) - 'a' + 10;
}
