/*
 * Keeps SDL's text input in step with the focused text entry and turns SDL events into engine
 * events. SdlWindow calls FollowTextEntry before it empties the event queue, then passes Handle
 * the events it does not deal with itself. Translate builds an InputEvent or returns null, and
 * what it builds goes to InputQueue. Pointer positions leave here in pixels, while SDL gives and
 * takes window coordinates, so both paths convert by the window's pixel density.
 */
using Garnwick.Engine.Input;
using Garnwick.Engine.Ui;
using SDL;
using static SDL.SDL3;

namespace Garnwick.Platform.Sdl;

/// <summary>Turns the mouse, the keys and the input method into the engine's input events.</summary>
internal sealed unsafe class SdlInput(SDL_Window* window)
{
    /// <summary>
    /// The entry that SDL's text input was last set up for, or null while text input is off.
    /// </summary>
    private TextEntry? served;

    /// <summary>The input method is on only while something is being typed, or it would swallow the movement keys.</summary>
    public void FollowTextEntry()
    {
        if (served == TextEntry.Current)
            return;

        served = TextEntry.Current;
        // Stopping comes first even when one entry follows another, so that the new one starts
        // afresh with its own area.
        SDL_StopTextInput(window);
        if (served is null)
            return;

        // An entry without an owner gets a strip of no height along the top of the overlay.
        var box = served.Owner?.CanvasBounds ?? Overlay.Area with { Height = 0 };
        var density = SDL_GetWindowPixelDensity(window);
        // SDL wants the area in window coordinates, so pixels are divided by the density: at
        // density 2, a corner at pixel 600 becomes 300.
        var (corner, size) = (Overlay.ToPixels(box.At(Anchor.TopLeft)) / density, box.Size * Overlay.PixelsPerUnit / density);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    public void Handle(in SDL_Event next)
    {
        if (Translate(next) is { } input)
            InputQueue.Post(input);
    }

    private static Key ToKey(in SDL_KeyboardEvent key)
    {
        // Only a press can be a command. Releases go by place, so a movement key let go while Ctrl
        // is down still reports its release. Alt rules a command out because AltGr can arrive as
        // Ctrl with Alt.
        var isCommand = key.down && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (key.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return isCommand ? ToCommand(key.key) : ToKey(key.scancode);
    }

    /// <summary>
    /// Commands go by the letter that the layout gives, whereas the movement keys go by their place
    /// on the keyboard. Other keys pressed with Ctrl give None, and Translate drops them.
    /// </summary>
    private static Key ToCommand(SDL_Keycode letter) => letter switch
    {
        SDL_Keycode.SDLK_A => Key.SelectAll,
        SDL_Keycode.SDLK_C => Key.Copy,
        SDL_Keycode.SDLK_X => Key.Cut,
        SDL_Keycode.SDLK_V => Key.Paste,
        _ => Key.None,
    };

    private static Key ToKey(SDL_Scancode place) => place switch
    {
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
        SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_END => Key.End,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_W => Key.W,
        SDL_Scancode.SDL_SCANCODE_A => Key.A,
        SDL_Scancode.SDL_SCANCODE_S => Key.S,
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        _ => Key.None,
    };

    private InputEvent? Translate(in SDL_Event next) => next.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            when next.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            At(next.button.down ? InputKind.PointerDown : InputKind.PointerUp, next.button.x, next.button.y),
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => At(InputKind.PointerMove, next.motion.x, next.motion.y),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => At(InputKind.Wheel, next.wheel.mouse_x, next.wheel.mouse_y) with { Wheel = next.wheel.y },
        SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when ToKey(next.key) is not Key.None and var key =>
            new InputEvent(next.key.down ? InputKind.KeyDown : InputKind.KeyUp) { Key = key, IsRepeat = next.key.repeat },
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent(InputKind.Text) { Text = next.text.GetText() },
        SDL_EventType.SDL_EVENT_TEXT_EDITING => new InputEvent(InputKind.Composition) { Text = next.edit.GetText() },
        _ => null,
    };

    /// <summary>
    /// At density 2, a pointer at (100, 50) in the window is at pixel (200, 100).
    /// </summary>
    private InputEvent At(InputKind kind, float x, float y) => new(kind) { Pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(window) };
}
