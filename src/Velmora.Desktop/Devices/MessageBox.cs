using System.Runtime.InteropServices;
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

    public static void ShowError(string title, string message)
    {
        if (HasDisplay && !SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null))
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
        nint[] texts = [Utf8(title), Utf8(message), .. answers.Select(Utf8)];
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

    private static nint Utf8(string text) => Marshal.StringToCoTaskMemUTF8(text);
}
