/*
 * Turns SDL's window, mouse, keyboard and touch events into calls on the input queue, from which
 * the game's steps later take their input. Run calls Poll once a frame, before FitStage and the
 * steps, so positions are converted with the last fitted size and FitStage then rebases the queued
 * ones. Mouse and touch take separate paths that meet in the same queue, both converted to stage
 * pixels first. Losing the focus clears what either path was holding.
 */
using SDL;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>SDL's events, turned into the game's input.</summary>
sealed unsafe partial class GameWindow
{
    /// <summary>
    /// Keyed by scancode, the key's physical place, so the cluster stays under the same fingers on
    /// a keyboard that is not QWERTY.
    /// </summary>
    static readonly Dictionary<SDL_Scancode, Keys> FlyKeys = new()
    {
        [SDL_Scancode.SDL_SCANCODE_W] = Keys.W,
        [SDL_Scancode.SDL_SCANCODE_A] = Keys.A,
        [SDL_Scancode.SDL_SCANCODE_S] = Keys.S,
        [SDL_Scancode.SDL_SCANCODE_D] = Keys.D,
        [SDL_Scancode.SDL_SCANCODE_Q] = Keys.Q,
        [SDL_Scancode.SDL_SCANCODE_E] = Keys.E,
        [SDL_Scancode.SDL_SCANCODE_LSHIFT] = Keys.LeftShift,
        [SDL_Scancode.SDL_SCANCODE_LCTRL] = Keys.LeftControl,
        [SDL_Scancode.SDL_SCANCODE_LALT] = Keys.LeftAlt,
        [SDL_Scancode.SDL_SCANCODE_KP_PLUS] = Keys.KeypadPlus,
        [SDL_Scancode.SDL_SCANCODE_KP_MINUS] = Keys.KeypadMinus,
    };

    readonly Dictionary<SDL_FingerID, Vector2> fingers = [];
    /// <summary>
    /// The finger that acts as the pointer. It is null during a pinch and stays so for the finger
    /// left over, until a touch begins with no other finger down.
    /// </summary>
    SDL_FingerID? finger;

    void Poll()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    // Run tests this at the top of its loop, so the current frame is still
                    // finished.
                    closed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    LetGo();
                    break;
                // During a drag the pointer may leave the window and keeps its last position; only
                // an idle one is forgotten.
                case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !input.IsDown:
                    input.Mouse = null;
                    break;
                // Mouse events that SDL makes up from touches are skipped here and below, since
                // Finger already handles the touch itself.
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                    when e.button.which != SDL_TOUCH_MOUSEID:
                    Button(e.button);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                    input.MoveTo(MouseToStage(e.motion.x, e.motion.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.which != SDL_TOUCH_MOUSEID:
                    // Scrolling towards oneself is the pinch that steps back out.
                    float towards = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? e.wheel.y : -e.wheel.y;
                    input.Pinch(towards);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                    Key(e.key);
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION or SDL_EventType.SDL_EVENT_FINGER_UP
                    or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                    Finger((SDL_EventType)e.type, e.tfinger);
                    break;
            }
        }
    }

    void Button(in SDL_MouseButtonEvent button)
    {
        var at = MouseToStage(button.x, button.y);
        if (button.button == SDL_BUTTON_RIGHT && button.down)
            input.Pinch(1);
        if (button.button != SDL_BUTTON_LEFT)
            return;

        if (button.down)
        {
            input.Press(at);
            // Captured, the mouse still reports its movement and release outside the window.
            if (Display.ConfineCursor)
                SDL_CaptureMouse(true);
        }
        else if (input.IsDown)
        {
            input.Release(at);
            SDL_CaptureMouse(false);
        }
    }

    void Key(in SDL_KeyboardEvent key)
    {
        // Key repeats are left out, because each Back is queued and a held Escape would go back
        // again and again.
        if (key.scancode == SDL_Scancode.SDL_SCANCODE_ESCAPE && key.down && !key.repeat)
            input.Back();
        if (FlyKeys.TryGetValue(key.scancode, out var flag))
            input.Held = key.down ? input.Held | flag : input.Held & ~flag;
    }

    /// <summary>The first finger is the finger; a second one turns the gesture into a pinch.</summary>
    void Finger(SDL_EventType type, in SDL_TouchFingerEvent touch)
    {
        // Touch coordinates are fractions of the window: 0.5 across 1600 pixels is 800.
        var at = ToStage(new(touch.x * pixels.Width, touch.y * pixels.Height));
        // Measured before the switch changes the positions, for comparison with the spread
        // afterwards.
        float before = Spread();
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                fingers[touch.fingerID] = at;
                if (fingers.Count == 1)
                {
                    finger = touch.fingerID;
                    input.Press(at);
                }
                else if (fingers.Count == 2 && finger is not null)
                {
                    finger = null;
                    // The press ends as cancelled, not released.
                    input.Cancel();
                }
                return;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                fingers[touch.fingerID] = at;
                break;
            default:
                fingers.Remove(touch.fingerID);
                break;
        }

        if (touch.fingerID == finger)
        {
            if (type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
                input.MoveTo(at);
            else if (type == SDL_EventType.SDL_EVENT_FINGER_UP)
                input.Release(at);
            else
                input.Cancel();
            if (type != SDL_EventType.SDL_EVENT_FINGER_MOTION)
                finger = null;
        }
        else if (before > 0 && Spread() is > 0 and var after)
        {
            // Relative to the earlier spread: from 200 to 150 gives 0.25, from 200 to 250 gives
            // -0.25. Closing fingers thus have the sign of scrolling towards oneself.
            input.Pinch((before - after) / before);
        }
    }

    /// <summary>How far apart two fingers are, or 0 without two.</summary>
    float Spread() => fingers.Count == 2 ? Vector2.Distance(fingers.Values.First(), fingers.Values.Last()) : 0;

    /// <summary>The window lost the focus: whatever was held is let go of.</summary>
    void LetGo()
    {
        if (input.IsDown)
            input.Cancel();
        (finger, input.Held) = (null, Keys.None);
        fingers.Clear();
        SDL_CaptureMouse(false);
    }

    Vector2 MouseToStage(float x, float y)
    {
        // Mouse positions come in window coordinates: at density 2, x = 100 is pixel 200. SDL
        // returns 0 on failure, which counts as 1.
        float density = SDL_GetWindowPixelDensity(window);
        return ToStage(new Vector2(x, y) * (density > 0 ? density : 1));
    }
}
