/*
 * Empties SDL's event queue on each Pump and turns the events into queued input, a redraw, a new
 * screen size or a request to the app. Before that, FollowFocus brings SDL's text input into line
 * with Input.Focus, keeping the last target and caret to tell when something changed. Handle sorts
 * events by type, HandleKey deals with shortcuts and editing keys, and pointer positions go
 * through ToCanvas.
 */
using SDL;
using static SDL.SDL3;

namespace Joinery.Desktop;

/// <summary>Hands the system's events to the app, and keeps text input on while something in the app takes typing.</summary>
internal sealed unsafe class EventPump(App app, GameWindow window)
{
    /// <summary>
    /// Keys that are neither here nor part of a shortcut are ignored on key-down. Typed characters
    /// arrive separately, as text input events.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
    };

    /// <summary>
    /// The target that text input was last started for, or null while it is off.
    /// </summary>
    private IKeyboardTarget? typingInto;
    /// <summary>
    /// The last caret reported to SDL, in canvas units.
    /// </summary>
    private Rect caret;

    /// <summary>Sleeps until there is an event, or for so long.</summary>
    public static void Wait(TimeSpan atMost) => SDL_WaitEventTimeout(null, (int)atMost.TotalMilliseconds);

    public void Pump()
    {
        // Focus is compared once per pump, before the queue is read, so a later change is picked
        // up by the next pump.
        FollowFocus();
        SDL_Event e;
        while (SDL_PollEvent(&e)) Handle(e);
    }

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                // The frame loop looks at the request before its next turn, so the rest of the
                // current one still runs.
                app.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                // The frame loop skips drawing when nothing differs, so an uncovered window has to
                // ask for it.
                app.NeedsRedraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // GameWindow.Draw passes this size to the presenter, which then replaces its
                // canvas.
                Screen.Size = window.PixelSize;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                app.SetFocused(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.QueuePress(ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.QueueRelease(ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.QueueMove(ToCanvas(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.QueueWheel(ToCanvas(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                HandleKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.QueueText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // Text still being composed is queued apart from finished text, because the input
                // method may yet change or drop it.
                Input.QueueComposition(e.edit.GetText() ?? "");
                break;
        }
    }

    private static void HandleKey(SDL_KeyboardEvent e)
    {
        // Windows reports AltGr, which types characters, as Ctrl with Alt.
        var command = (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 && (e.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        var shift = (e.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        if ((command && e.key == SDL_Keycode.SDLK_V) || (shift && e.key == SDL_Keycode.SDLK_INSERT))
        {
            // Pasted text joins the same queue as typed text. With nothing focused, the clipboard
            // is not even read.
            if (Input.Focus is not null) Input.QueueText(SDL_GetClipboardText() ?? "");
        }
        else if (command && e.key == SDL_Keycode.SDLK_A)
        {
            Input.QueueKey(Key.SelectAll);
        }
        else if (Keys.TryGetValue(e.key, out var key) && !(e.repeat && key is Key.Escape or Key.Enter))
        {
            // A held Escape or Enter counts once, while repeats of the other keys, such as
            // Backspace or Left, come through.
            Input.QueueKey(key);
        }
    }

    private void FollowFocus()
    {
        if (typingInto != Input.Focus)
        {
            // Stopping also drops what an input method was composing for the previous field.
            SDL_StopTextInput(window.Handle);
            typingInto = Input.Focus;
            if (typingInto is not null) SDL_StartTextInput(window.Handle);
        }
        // Only a TextInput has a caret to report. Other targets still get text input, but no area.
        if (typingInto is not TextInput field || field.CaretRect == caret) return;

        caret = field.CaretRect;
        // SDL wants window coordinates, not pixels. At a density of 2, pixel (300, 800) becomes
        // (150, 400).
        var corner = Screen.ToPixel(new Vector2(caret.X, caret.Max.Y)) / window.PixelDensity;
        var size = caret.Size * Screen.PixelsPerUnit / window.PixelDensity;
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        // Tells the input method where the caret is, so that its candidate list can open beside
        // it.
        SDL_SetTextInputArea(window.Handle, &area, 0);
    }

    /// <summary>
    /// Pointer events come in window coordinates, so this multiplies where FollowFocus divides:
    /// (150, 400) at a density of 2 is pixel (300, 800), which Screen then maps to the canvas.
    /// </summary>
    private Vector2 ToCanvas(float x, float y) => Screen.ToCanvas(new Vector2(x, y) * window.PixelDensity);
}
