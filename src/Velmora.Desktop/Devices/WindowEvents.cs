/*
 * Drains SDL's event queue once per Pump and turns each event into engine input, a window action
 * or a quit flag. Take does the sorting, with SwitchesFullScreen and Translate deciding what a key
 * press means. Pointer positions pass through the window's ToWorld first, so the input queue
 * receives canvas positions and not window points.
 */
using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>Hands the window's events to the engine's input queue, and passes a click on the close box to the game.</summary>
internal sealed unsafe class WindowEvents(GameWindow window)
{
    /// <summary>The system is ending the program, at a logout say; that waits for no answer.</summary>
    public bool SystemQuit { get; private set; }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Take(next);
        }
    }

    /// <summary>
    /// Repeats are refused, or holding F11 would flick the window in and out of full screen.
    /// </summary>
    private static bool SwitchesFullScreen(SDL_KeyboardEvent press) => !press.repeat && press.key switch
    {
        SDL_Keycode.SDLK_F11 => true,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => (press.mod & SDL_Keymod.SDL_KMOD_ALT) != 0,
        _ => false,
    };

    /// <summary>
    /// Editing and arrow keys repeat while held, but Escape and Enter count once per press. Null
    /// means the key is not queued; typed characters arrive as text events instead.
    /// </summary>
    private static Key? Translate(SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_ESCAPE when !press.repeat => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !press.repeat => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => null,
    };

    private void AskToClose()
    {
        if (App.RequestClose())
        {
            window.BringForward();
        }
    }

    private void Take(SDL_Event next)
    {
        switch (next.Type)
        {
            // GameWindow tells SDL not to quit when the last window closes, so the close box
            // arrives only as the request below. The flag is never reset, and GameLoop stops on
            // it.
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_TERMINATING:
                SystemQuit = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                AskToClose();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                window.FollowPlacement();
                break;
            // This must stay above the other key case, since the first match wins: Alt+Enter
            // toggles full screen and is not also queued as Enter.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when SwitchesFullScreen(next.key):
                window.ToggleFullScreen();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.QueueMove(window.ToWorld(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.QueueDown(window.ToWorld(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.QueueUp(window.ToWorld(next.button.x, next.button.y));
                break;
            // A purely sideways scroll has a y of zero and is dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when next.wheel.y != 0:
                Input.QueueWheel(window.ToWorld(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Translate(next.key) is { } key:
                Input.QueueKey(key);
                break;
            // SDL sends text only between the start and stop of text input, which
            // GameWindow.SetTextEntry controls.
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.QueueText(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.QueueComposition(next.edit.GetText() ?? "");
                break;
        }
    }
}
