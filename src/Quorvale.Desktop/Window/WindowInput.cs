/*
 * Drains SDL's event queue and turns the events it handles into calls on the world's Input.
 * WindowLoop calls PassOnEvents before each frame's update and leaves its loop on false. Left
 * button and movement events go through Track, which converts window coordinates to canvas ones
 * and stores the result, because wheel events are passed on with the last tracked position.
 */
using System.Numerics;
using static Quorvale.Desktop.Sdl;

namespace Quorvale.Desktop;

/// <summary>Passes on each of SDL's events. Looking at the mouse once a frame would miss a shorter click.</summary>
sealed class WindowInput(nint window, Input input)
{
    const int Backspace = 8, Return = 13, Escape = 27, KeypadEnter = 0x40000058;

    Vector2 _pointer = Input.Outside;
    /// <summary>
    /// While the left button is held, leaving the window doesn't send the pointer outside, so a
    /// drag goes on.
    /// </summary>
    bool _pressed;

    /// <summary>False when the player has closed the window.</summary>
    public bool PassOnEvents()
    {
        while (SDL_PollEvent(out var next) != 0)
        {
            // Returns at once, leaving later events in the queue unread.
            if (next.Type == SdlEvent.Kind.Quit) return false;
            OnEvent(next);
        }
        return true;
    }

    void OnEvent(SdlEvent e)
    {
        switch (e.Type)
        {
            case SdlEvent.Kind.PointerMove:
                input.PointerMove(Track(e));
                break;
            case SdlEvent.Kind.PointerDown when e.Button == SdlEvent.LeftButton:
                _pressed = true;
                input.PointerDown(Track(e));
                break;
            case SdlEvent.Kind.PointerUp when e.Button == SdlEvent.LeftButton:
                _pressed = false;
                input.PointerUp(Track(e));
                break;
            case SdlEvent.Kind.Window when e.WindowChange == SdlEvent.PointerLeft && !_pressed:
                input.PointerMove(Input.Outside);
                break;
            case SdlEvent.Kind.Wheel:
                input.Wheel(_pointer, e.WheelY);
                break;
            case SdlEvent.Kind.Text:
                input.Type(e.Text);
                break;
            case SdlEvent.Kind.KeyDown:
                OnKey(e);
                break;
        }
    }

    void OnKey(SdlEvent e)
    {
        // Ctrl with Alt is how Windows reports AltGr, which types a character.
        var shortcut = (e.KeyModifiers & (SdlEvent.Control | SdlEvent.Command)) != 0 && (e.KeyModifiers & SdlEvent.Alt) == 0;
        // Only Backspace and pasting act again while a key is held; Escape, Enter and Space act
        // once for each press.
        switch (e.Key, Repeated: e.KeyRepeat != 0)
        {
            case (Backspace, _):
                input.KeyDown(Key.Backspace);
                break;
            case (Escape, false):
                input.KeyDown(Key.Escape);
                break;
            case (Return or KeypadEnter, false):
                input.KeyDown(Key.Enter);
                break;
            case (' ', false):
                input.KeyDown(Key.Space);
                break;
            case ('v', _) when shortcut:
                input.Type(ClipboardText());
                break;
        }
    }

    Vector2 Track(SdlEvent e)
    {
        // The size is read for each event, because the window may have been resized since the last
        // one.
        SDL_GetWindowSize(window, out var width, out var height);
        return _pointer = Screen.ToCanvas(new Vector2(e.X, e.Y), width, height);
    }
}
