/*
 * Translates one SDL event at a time into engine events and appends them to the caller's queue.
 * Add may queue nothing, one event, or two for the press of a known mouse button, where a move
 * comes first. The KeyOf overloads map buttons and key codes to Key, and Change drops those that
 * map to Key.None. No state is kept between calls.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Wendrel.Desktop.Windowing;

/// <summary>Turns SDL's events into the engine's, whose positions are pixels from the bottom left.</summary>
internal static class EventTranslation
{
    public static void Add(in SDL_Event happening, Vector2 size, float pixelsPerUnit, Queue<InputEvent> events)
    {
        // SDL measures from the top left in window units, so y is flipped after scaling. With a
        // size of 1600 by 1200 and 2 pixels per unit, (100, 50) becomes (200, 1100).
        InputEvent MouseAt(float x, float y) =>
            InputEvent.MouseMove(new(x * pixelsPerUnit, size.Y - y * pixelsPerUnit));

        // Finger positions are fractions of the window from 0 to 1, so they are multiplied by the
        // size alone: (0.25, 0.75) becomes (400, 300) in that window.
        InputEvent Finger(InputEventKind kind, SDL_TouchFingerEvent finger) =>
            new(kind, Position: new Vector2(finger.x, 1 - finger.y) * size, Finger: (long)finger.fingerID);

        // A click can be the first that the window hears of the mouse.
        if (happening.Type == SDL_EVENT_MOUSE_BUTTON_DOWN)
            events.Enqueue(MouseAt(happening.button.x, happening.button.y));

        // Held keys repeat their down event; the repeats fail the guard and fall through to null,
        // so one press is queued per hold. The wheel's Position carries the amount scrolled, not a
        // place, and so is neither scaled nor flipped.
        InputEvent? translated = happening.Type switch
        {
            SDL_EVENT_QUIT => new(InputEventKind.Quit),
            SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED => new(InputEventKind.FocusLost),
            SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_RESTORED => new(InputEventKind.FocusGained),
            SDL_EVENT_MOUSE_MOTION => MouseAt(happening.motion.x, happening.motion.y),
            SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP => Change(
                KeyOf(happening.button.Button),
                happening.button.down
            ),
            SDL_EVENT_MOUSE_WHEEL => new(InputEventKind.Wheel, Position: new(happening.wheel.x, happening.wheel.y)),
            SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !happening.key.repeat => Change(
                KeyOf(happening.key.key),
                happening.key.down
            ),
            SDL_EVENT_TEXT_INPUT => InputEvent.Type(happening.text.GetText() ?? ""),
            SDL_EVENT_FINGER_DOWN => Finger(InputEventKind.FingerDown, happening.tfinger),
            SDL_EVENT_FINGER_MOTION => Finger(InputEventKind.FingerMove, happening.tfinger),
            SDL_EVENT_FINGER_UP => Finger(InputEventKind.FingerUp, happening.tfinger),
            SDL_EVENT_FINGER_CANCELED => Finger(InputEventKind.FingerCancel, happening.tfinger),
            _ => null,
        };
        if (translated is { } known)
            events.Enqueue(known);
    }

    private static InputEvent? Change(Key key, bool isDown) =>
        key == Key.None ? null : new(isDown ? InputEventKind.Press : InputEventKind.Release, key);

    private static Key KeyOf(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
            SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
            SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
            _ => Key.None,
        };

    /// <summary>
    /// Codes up to Delete are cast directly, which relies on Key using the same numbers as SDL
    /// there. The function keys rely on F1 to F12 being consecutive in both enums: F5 is 4 past F1.
    /// Keys without a case become None and are dropped by Change.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) =>
        code switch
        {
            <= SDLK_DELETE => (Key)code,
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
            SDLK_UP => Key.UpArrow,
            SDLK_DOWN => Key.DownArrow,
            SDLK_RIGHT => Key.RightArrow,
            SDLK_LEFT => Key.LeftArrow,
            SDLK_INSERT => Key.Insert,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_KP_ENTER => Key.KeypadEnter,
            SDLK_LSHIFT => Key.LeftShift,
            SDLK_RSHIFT => Key.RightShift,
            SDLK_LCTRL => Key.LeftControl,
            SDLK_RCTRL => Key.RightControl,
            SDLK_LALT => Key.LeftAlt,
            SDLK_RALT => Key.RightAlt,
            SDLK_AC_BACK => Key.Escape,
            _ => Key.None,
        };
}
