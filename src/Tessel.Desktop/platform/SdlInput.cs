using SDL;
using static SDL.SDL3;

namespace Tessel.Desktop.Platform;

/// <summary>
/// Turns SDL's mouse, touch, wheel, text and key events into the world's input, in order, in screen units with y up.
/// It is also the world's text host: clipboard and input method.
/// </summary>
internal sealed unsafe class SdlInput(GLWindow window, World world) : ITextInputHost
{
    private bool _mouseDown;
    private SDL_FingerID? _finger;
    private Rect? _textArea;

    /// <summary>How the screen sits in the window now; pointer positions go through it.</summary>
    public Letterbox Letterbox { get; set; }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT && !FromTouch(e.button.which):
                if (_finger is not null)
                    break;
                // A press while one is still held means the window never saw its release: end that one first.
                if (_mouseDown)
                    Pointer(PointerKind.Up, e.button.x, e.button.y);
                _mouseDown = true;
                SDL_CaptureMouse(true);
                var at = PressPosition(e.button);
                Pointer(PointerKind.Down, at.X, at.Y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT && !FromTouch(e.button.which):
                if (!_mouseDown)
                    break;
                _mouseDown = false;
                SDL_CaptureMouse(false);
                Pointer(PointerKind.Up, e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when !FromTouch(e.motion.which) && _finger is null:
                Pointer(PointerKind.Move, e.motion.x, e.motion.y);
                // A release outside the window can go unseen; the first motion without the button then ends the press.
                if (_mouseDown && (e.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0)
                {
                    _mouseDown = false;
                    SDL_CaptureMouse(false);
                    Pointer(PointerKind.Up, e.motion.x, e.motion.y);
                }
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when !FromTouch(e.wheel.which):
                Wheel(e.wheel);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when _finger is null && !_mouseDown:
                _finger = e.tfinger.fingerID;
                Finger(PointerKind.Down, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when _finger == e.tfinger.fingerID:
                Finger(PointerKind.Move, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when _finger == e.tfinger.fingerID:
                _finger = null;
                Finger(PointerKind.Up, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED when _finger == e.tfinger.fingerID:
                _finger = null;
                Finger(PointerKind.Cancel, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                CancelPress();
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (e.text.GetText() is { Length: > 0 } text)
                    world.Input.EnqueueText(text);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                world.Input.EnqueueEditing(e.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                HandleKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                if (_textArea is { } area)
                    SetTextInput(area);
                break;
        }
    }

    /// <summary>Ends a press that the window will not see the end of, such as when it loses the focus.</summary>
    public void CancelPress()
    {
        if (!_mouseDown && _finger is null)
            return;
        _mouseDown = false;
        _finger = null;
        SDL_CaptureMouse(false);
        world.Input.Enqueue(new PointerInput(PointerKind.Cancel, world.Input.PointerPosition));
    }

    /// <summary>
    /// Where a press happened. After a press ended outside the window, a pointer that jumps back in may bring no
    /// motion, and the press then carries the stale edge position; the pointer's real place is asked for instead.
    /// </summary>
    private Vector2 PressPosition(in SDL_MouseButtonEvent button)
    {
        float gx, gy;
        int wx, wy;
        SDL_GetGlobalMouseState(&gx, &gy);
        if (!SDL_GetWindowPosition(window.Handle, &wx, &wy))
            return new Vector2(button.x, button.y);
        var local = new Vector2(gx - wx, gy - wy);
        int w, h;
        SDL_GetWindowSize(window.Handle, &w, &h);
        return local.X >= 0 && local.Y >= 0 && local.X < w && local.Y < h ? local : new Vector2(button.x, button.y);
    }

    // Touches also arrive as mouse events marked as such; the finger events are used instead.
    private static bool FromTouch(SDL_MouseID which) => which == SDL_TOUCH_MOUSEID;

    private void Pointer(PointerKind kind, float x, float y) =>
        world.Input.Enqueue(new PointerInput(kind, Letterbox.WindowToScreen(new Vector2(x, y))));

    private void Finger(PointerKind kind, in SDL_TouchFingerEvent finger) =>
        Pointer(kind, finger.x * Letterbox.LogicalSize.X, finger.y * Letterbox.LogicalSize.Y);

    private void Wheel(in SDL_MouseWheelEvent wheel)
    {
        // Positive y scrolls away from the user, as the content moves up.
        float sign = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
        var at = Letterbox.WindowToScreen(new Vector2(wheel.mouse_x, wheel.mouse_y));
        world.Input.Enqueue(new PointerInput(PointerKind.Wheel, at, new Vector2(wheel.x, wheel.y) * sign));
    }

    private void HandleKey(in SDL_KeyboardEvent key)
    {
        bool control = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        Engine.Key? mapped = key.key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => Engine.Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Engine.Key.Delete,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Engine.Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Engine.Key.Escape,
            SDL_Keycode.SDLK_LEFT => Engine.Key.Left,
            SDL_Keycode.SDLK_RIGHT => Engine.Key.Right,
            SDL_Keycode.SDLK_HOME => Engine.Key.Home,
            SDL_Keycode.SDLK_END => Engine.Key.End,
            SDL_Keycode.SDLK_TAB => Engine.Key.Tab,
            SDL_Keycode.SDLK_V when control => Engine.Key.Paste,
            SDL_Keycode.SDLK_C when control => Engine.Key.Copy,
            SDL_Keycode.SDLK_A when control => Engine.Key.SelectAll,
            _ => null,
        };
        if (mapped is { } k)
            world.Input.EnqueueKey(k, control);
    }

    // ---- the text host ---------------------------------------------------------------------------------------

    public string? GetClipboard() => SDL_HasClipboardText() ? SDL_GetClipboardText() : null;

    public void SetClipboard(string text) => SDL_SetClipboardText(text);

    public void SetTextInput(Rect? area)
    {
        _textArea = area;
        if (area is not { } screen)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }
        // Window points run down from the top, so the screen rectangle's top edge is its window origin.
        var topLeft = Letterbox.ScreenToWindow(new Vector2(screen.X, screen.YMax));
        var bottomRight = Letterbox.ScreenToWindow(new Vector2(screen.XMax, screen.Y));
        var rect = new SDL_Rect
        {
            x = (int)MathF.Floor(topLeft.X),
            y = (int)MathF.Floor(topLeft.Y),
            w = (int)MathF.Ceiling(bottomRight.X - topLeft.X),
            h = (int)MathF.Ceiling(bottomRight.Y - topLeft.Y),
        };
        SDL_SetTextInputArea(window.Handle, &rect, 0);
        SDL_StartTextInput(window.Handle);
    }
}
