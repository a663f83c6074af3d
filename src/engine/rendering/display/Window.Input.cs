/*
 * Turns SDL's waiting events into calls on the current UiSystem. ReadInput first has
 * FollowTextFocus match the desktop's input method to the focused field, then empties the queue
 * through Dispatch, which converts positions with ToScreen and keys with KeyOf. What no case there
 * takes goes on to HandleWindowEvent. The field _editing remembers the focus between calls, so the
 * input method hears only of changes.
 */
using Orvenda.Engine.UI;
using SDL;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Orvenda.Engine.Rendering;

public sealed unsafe partial class Window
{
    /// <summary>
    /// Keyed by scancode, a key's physical place, so two places can share one Key, as both Shifts
    /// do.
    /// </summary>
    private static readonly Dictionary<SDL_Scancode, Key> s_keys = new()
    {
        [SDL_SCANCODE_ESCAPE] = Key.Escape,
        [SDL_SCANCODE_TAB] = Key.Tab,
        [SDL_SCANCODE_RETURN] = Key.Enter,
        [SDL_SCANCODE_KP_ENTER] = Key.Enter,
        [SDL_SCANCODE_BACKSPACE] = Key.Backspace,
        [SDL_SCANCODE_DELETE] = Key.Delete,
        [SDL_SCANCODE_LEFT] = Key.Left,
        [SDL_SCANCODE_RIGHT] = Key.Right,
        [SDL_SCANCODE_UP] = Key.Up,
        [SDL_SCANCODE_DOWN] = Key.Down,
        [SDL_SCANCODE_HOME] = Key.Home,
        [SDL_SCANCODE_END] = Key.End,
        [SDL_SCANCODE_PAGEUP] = Key.PageUp,
        [SDL_SCANCODE_PAGEDOWN] = Key.PageDown,
        [SDL_SCANCODE_LSHIFT] = Key.Shift,
        [SDL_SCANCODE_RSHIFT] = Key.Shift,
        [SDL_SCANCODE_A] = Key.A,
        [SDL_SCANCODE_C] = Key.C,
        [SDL_SCANCODE_D] = Key.D,
        [SDL_SCANCODE_S] = Key.S,
        [SDL_SCANCODE_V] = Key.V,
        [SDL_SCANCODE_W] = Key.W,
        [SDL_SCANCODE_X] = Key.X,
    };

    /// <summary>Shortcuts go by the letter on the key, which moves with the keyboard's layout; walking goes by the place.</summary>
    private static readonly Dictionary<SDL_Keycode, Key> s_shortcuts = new()
    {
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
    };

    /// <summary>The field that the desktop's input method was last told about.</summary>
    private InputField? _editing;

    /// <summary>
    /// With Control held the letter is tried first and the place is the fallback. On an AZERTY
    /// keyboard, Control with the key that types A gives Key.A, although its place, SDL_SCANCODE_Q,
    /// is not in s_keys. A key found in neither table gives null, and Dispatch then sends no
    /// KeyDown.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent key) =>
        (key.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0 && s_shortcuts.TryGetValue(key.key, out var letter) ? letter
        : s_keys.TryGetValue(key.scancode, out var placed) ? placed
        : null;

    private static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
            | ((held & SDL_Keymod.SDL_KMOD_CTRL) != 0 ? KeyModifiers.Control : 0);

    private void ReadInput()
    {
        // Runs once, before the queue is read, so a focus change caused by an event below reaches
        // the input method on the next call.
        FollowTextFocus();
        SDL_Event input;
        while (SDL_PollEvent(&input))
            Log.Guard(input, Dispatch);
    }

    private void Dispatch(SDL_Event input)
    {
        var ui = UiSystem.Current;
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                ui.PointerDown(ToScreen(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                ui.PointerUp(ToScreen(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                ui.PointerMove(ToScreen(input.motion.x, input.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                ui.Wheel(ToScreen(input.wheel.mouse_x, input.wheel.mouse_y), input.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(input.key) is { } key:
                ui.KeyDown(key, ModifiersOf(input.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                // Control may be let go first, so the key is released under both of its names.
                if (s_keys.TryGetValue(input.key.scancode, out var placed))
                    ui.KeyUp(placed);
                // Where both tables agree, as for A on a QWERTY layout, KeyUp is called twice for
                // one release.
                if (s_shortcuts.TryGetValue(input.key.key, out var lettered))
                    ui.KeyUp(lettered);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                ui.TypeText(input.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                ui.Compose(input.edit.GetText() ?? "");
                break;
            default:
                HandleWindowEvent(input.Type);
                break;
        }
    }

    /// <summary>
    /// SDL measures from the top left in window units, Screen from the lower left in pixels. At
    /// density 2 and a Screen.Height of 1600, (100, 50) becomes (200, 1500).
    /// </summary>
    private Vector2 ToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(Handle);
        return new Vector2(x * density, Screen.Height - y * density);
    }

    /// <summary>The input method is on only while a field is edited, or it would swallow the keys that walk.</summary>
    private void FollowTextFocus()
    {
        if (_editing == UiSystem.Current.Focused)
            return;

        _editing = UiSystem.Current.Focused;
        // Text half composed for the previous field is dropped before the input method is stopped
        // or moved to the next one.
        SDL_ClearComposition(Handle);
        if (_editing?.Rect is not { } box)
        {
            SDL_StopTextInput(Handle);
            return;
        }

        var density = SDL_GetWindowPixelDensity(Handle);
        var min = box.TransformPoint(new Vector3(box.Rect.Min, 0)) / density;
        var size = box.TransformPoint(new Vector3(box.Rect.Max, 0)) / density - min;
        // The reverse of ToScreen, for the box's upper edge: at density 2 and a Screen.Height of
        // 1600, a field from 200 to 300 pixels up has min.Y 100 and size.Y 50, so top is 800 - 100
        // - 50 = 650.
        var top = Screen.Height / density - min.Y - size.Y;
        var area = new SDL_Rect { x = (int)min.X, y = (int)top, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(Handle, &area, 0);
        SDL_StartTextInput(Handle);
    }
}
