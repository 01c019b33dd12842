using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>The system's own message box. It needs no game window, and with no display it returns at once.</summary>
internal static unsafe class MessageBox
{
    /// <summary>On Linux a box needs an X or Wayland display; elsewhere there is always one.</summary>
    private static bool HasDisplay => !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    /// <summary>
    /// The box on X11 is as wide as its longest line, and no wider than the screen, which cuts the rest off. Its font
    /// gives an ideograph the room of two letters, as the game's fonts do, so lines are measured in those: 30 ems are some
    /// 72 letters of an English sentence or 32 ideographs, which take some 600 pixels of the box, as any screen has.
    /// </summary>
    private const float LineEms = 30;

    public static void ShowError(string title, string message)
    {
        if (HasDisplay && !SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrapped(message), null))
        {
            Console.Error.WriteLine($"No message box: {SDL_GetError()}");
        }
    }

    /// <summary>Returns the index of the answer, or -1 when the box was closed or could not be shown.</summary>
    public static int Ask(SDL_Window* parent, string title, string message, params string[] answers)
    {
        if (!HasDisplay)
        {
            return -1;
        }

        // The box reads its texts as UTF-8, which must stay put until it returns.
        nint[] texts = [Utf8(title), Utf8(Wrapped(message)), .. answers.Select(Utf8)];
        try
        {
            var buttons = stackalloc SDL_MessageBoxButtonData[answers.Length];
            for (var index = 0; index < answers.Length; index++)
            {
                buttons[index] = new SDL_MessageBoxButtonData
                {
                    buttonID = index,
                    text = (byte*)texts[index + 2],
                    flags = index == 0 ? SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT : 0,
                };
            }

            var box = new SDL_MessageBoxData
            {
                flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING | SDL_MessageBoxFlags.SDL_MESSAGEBOX_BUTTONS_LEFT_TO_RIGHT,
                window = parent,
                title = (byte*)texts[0],
                message = (byte*)texts[1],
                numbuttons = answers.Length,
                buttons = buttons,
            };
            int answer;
            return SDL_ShowMessageBox(&box, &answer) ? answer : -1;
        }
        finally
        {
            Array.ForEach(texts, Marshal.FreeCoTaskMem);
        }
    }

    /// <summary>Breaks the text into lines no wider than the bound, between words, and inside a word, a path say, wider than a line.</summary>
    internal static string Wrapped(string text) => Wrapped(text, Fonts.WidthOf, LineEms);

    internal static string Wrapped(string text, Func<string, float> width, float bound) =>
        string.Join('\n', text.Split('\n').SelectMany(paragraph => LinesOf(paragraph, width, bound)));

    private static IEnumerable<string> LinesOf(string paragraph, Func<string, float> width, float bound)
    {
        var line = "";
        foreach (var word in paragraph.Split(' ').SelectMany(word => PiecesOf(word, width, bound)))
        {
            var longer = line.Length > 0 ? $"{line} {word}" : word;
            if (line.Length > 0 && width(longer) > bound)
            {
                yield return line;
                longer = word;
            }

            line = longer;
        }

        yield return line;
    }

    /// <summary>
    /// The word in pieces that each fill a line, cut between letters; a word that fits is one piece. A stop or a comma
    /// stays with the letter before it, as a line that began with one would read as a fault.
    /// </summary>
    private static IEnumerable<string> PiecesOf(string word, Func<string, float> width, float bound)
    {
        var piece = new StringBuilder();
        foreach (var letter in word.EnumerateRunes())
        {
            if (piece.Length > 0 && !ClosesTheLetterBefore(letter) && width($"{piece}{letter}") > bound)
            {
                yield return piece.ToString();
                piece.Clear();
            }

            piece.Append(letter.ToString());
        }

        if (piece.Length > 0)
        {
            yield return piece.ToString();
        }
    }

    private static bool ClosesTheLetterBefore(Rune letter) => Rune.GetUnicodeCategory(letter)
        is UnicodeCategory.OtherPunctuation or UnicodeCategory.ClosePunctuation or UnicodeCategory.FinalQuotePunctuation;

    private static nint Utf8(string text) => Marshal.StringToCoTaskMemUTF8(text);
}
