/*
 * Empties SDL's event queue once per pump and passes what it finds to the game, with pointer
 * positions turned from window coordinates into the game's design coordinates. Dispatch picks the
 * receiver of each event: the game, the corner window or the audio device. After the queue is
 * empty, the corner window is followed and the game's typing area is compared with the last one
 * seen, which turns SDL's text input on or off. That remembered area also decides whether a key
 * press reaches the game as a key.
 */
using System.Numerics;
using Everward.Engine.Input;
using Everward.Engine.Widgets;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// Translates the system's events for the game, and keeps the input method on while a text field has the focus.
/// </summary>
sealed unsafe class WindowEvents(SDL_Window* window, IHostedGame game, AudioDevice audio)
{
    /// <summary>
    /// Both Enter keys map to the same edit, so a field can't tell the keypad's from the main one.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, EditKey> EditKeys = new()
    {
        [SDL_Keycode.SDLK_BACKSPACE] = EditKey.Backspace,
        [SDL_Keycode.SDLK_DELETE] = EditKey.Delete,
        [SDL_Keycode.SDLK_LEFT] = EditKey.Left,
        [SDL_Keycode.SDLK_RIGHT] = EditKey.Right,
        [SDL_Keycode.SDLK_HOME] = EditKey.Home,
        [SDL_Keycode.SDLK_END] = EditKey.End,
        [SDL_Keycode.SDLK_RETURN] = EditKey.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = EditKey.Enter,
    };

    readonly CornerWindow corner = new(window, game);
    /// <summary>
    /// The field last told to SDL, in design coordinates; null while text input is off.
    /// </summary>
    SKRect? typingArea;
    /// <summary>
    /// Set from the press that restores the small window until the next button release, which is
    /// then swallowed.
    /// </summary>
    bool isReleaseIgnored;

    /// <summary>In window coordinates, which the pointer uses and which differ from pixels on a high-density screen.</summary>
    Letterbox Picture
    {
        // Asks for the size on each use, so a position is mapped with the window's present size
        // even just after a resize.
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return Letterbox.Fit(width, height);
        }
    }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next)) Dispatch(next);
        // Runs on each pump, even without events, since the game can change its typing area by
        // itself.
        corner.Follow();
        FollowFocus();
    }

    void Dispatch(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                game.RequestClose();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                corner.OnMinimised();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                corner.OnHidden();
                break;
            // A click on the small window only brings the game back; it presses nothing.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when corner.IsShrunk:
                corner.Restore();
                isReleaseIgnored = true;
                break;
            // Has to stand before the left button's release below, or the game would get a
            // PointerUp whose PointerDown it never saw.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when isReleaseIgnored:
                isReleaseIgnored = false;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                game.Feed(input => input.PointerDown(ToDesign(e.button.x, e.button.y)));
                // A press can move the focus, so it is followed at once: a key later in the same
                // queue is then judged by the new typing area.
                FollowFocus();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                game.Feed(input => input.PointerUp(ToDesign(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                game.Feed(input => input.PointerMove(ToDesign(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                game.Feed(input => input.Wheel(ToDesign(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                game.Feed(input => input.FocusLost());
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                game.Feed(input => input.Text(e.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                game.Feed(input => input.Composition(e.edit.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                OnKey(e.key);
                // Letters typed into a field are text, not key presses for the game.
                if (!e.key.repeat && typingArea is null && ToKey(e.key.key) is var pressed and not Key.None) game.PressKey(pressed);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                // Not held back while typing: a key pressed before a field took the focus must
                // still be released, or the game would go on holding it.
                if (ToKey(e.key.key) is var released and not Key.None) game.ReleaseKey(released);
                break;
            case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED:
                audio.OnDeviceAdded();
                break;
        }
    }

    void OnKey(SDL_KeyboardEvent key)
    {
        var withCommand = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        // Escape ignores repeats, so holding it goes back once; the edits below accept them, so
        // holding Backspace keeps deleting.
        if (key.key == SDL_Keycode.SDLK_ESCAPE && !key.repeat) game.PressBack();
        else if (withCommand && key.key == SDL_Keycode.SDLK_V) game.Feed(input => input.Text(SDL_GetClipboardText() ?? ""));
        else if (withCommand && key.key == SDL_Keycode.SDLK_A) game.Feed(input => input.Key(EditKey.SelectAll));
        else if (EditKeys.TryGetValue(key.key, out var edit)) game.Feed(input => input.Key(edit));
    }

    /// <summary>
    /// Works by distance from the first key of each run: SDLK_C lies 2 after SDLK_A and gives Key.A
    /// + 2. Key must therefore keep its letters, digits and function keys consecutive and in the
    /// same order.
    /// </summary>
    static Key ToKey(SDL_Keycode key) => key switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(key - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.Digit0 + (int)(key - SDL_Keycode.SDLK_0),
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(key - SDL_Keycode.SDLK_F1),
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        _ => Key.None,
    };

    void FollowFocus()
    {
        var area = game.TypingArea;
        // An unchanged area makes no SDL calls; a field that moves or gives way to another counts
        // as a change and is announced again.
        if (area == typingArea) return;
        typingArea = area;
        if (area is not { } field)
        {
            SDL_StopTextInput(window);
            return;
        }

        // SDL wants the area in window coordinates, so the corner is mapped and the size scaled,
        // then cut to whole units: a width of 301 at scale 0.5 becomes 150.
        var (corner, scale) = (Picture.FromDesign(field.Left, field.Top), Picture.Scale);
        var box = new SDL_Rect
        {
            x = (int)corner.X,
            y = (int)corner.Y,
            w = (int)(field.Width * scale),
            h = (int)(field.Height * scale),
        };
        SDL_SetTextInputArea(window, &box, 0);
        SDL_StartTextInput(window);
    }

    Vector2 ToDesign(float x, float y) => Picture.ToDesign(x, y);
}
