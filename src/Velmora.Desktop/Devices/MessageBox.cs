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
    /// The box on X11 is as wide as its longest line, and no wider than the screen, which cuts the rest off; 72
    /// characters of its font take some 600 pixels, which any screen has.
    /// </summary>
    private const int Columns = 72;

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

    /// <summary>Breaks the text into lines of at most so many characters, between words, and inside a word, a path say, longer than a line.</summary>
    internal static string Wrapped(string text, int columns = Columns) =>
        string.Join('\n', text.Split('\n').SelectMany(paragraph => LinesOf(paragraph, columns)));

    private static IEnumerable<string> LinesOf(string paragraph, int columns)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' ').SelectMany(word => word.Chunk(columns).Select(part => new string(part))))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > columns)
            {
                yield return line.ToString();
                line.Clear();
            }

            line.Append(line.Length > 0 ? " " : "").Append(word);
        }

        yield return line.ToString();
    }

    private static nint Utf8(string text) => Marshal.StringToCoTaskMemUTF8(text);
}
