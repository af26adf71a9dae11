using System.Numerics;
using System.Runtime.InteropServices;
using static Quorvale.Desktop.Sdl;

namespace Quorvale.Desktop;

/// <summary>Passes on each of SDL's events as it arrives. Polling once a frame would miss a shorter click.</summary>
sealed class WindowInput : IDisposable
{
    const int Backspace = 8, Return = 13, Escape = 27, KeypadEnter = 0x40000058;

    static readonly Vector2 Outside = new(-1);

    readonly nint _window;
    readonly Input _input;

    // Held here because SDL's pointer to it does not keep it alive.
    readonly EventWatch _watch;
    Vector2 _pointer = Outside;
    bool _pressed;

    public WindowInput(nint window, Input input)
    {
        (_window, _input, _watch) = (window, input, OnEvent);
        SDL_AddEventWatch(_watch, 0);
    }

    public void Dispose() => SDL_DelEventWatch(_watch, 0);

    int OnEvent(nint userData, nint address)
    {
        var e = Marshal.PtrToStructure<SdlEvent>(address);
        switch (e.Type)
        {
            case SdlEvent.Kind.PointerMove:
                _input.PointerMove(Track(e));
                break;
            case SdlEvent.Kind.PointerDown when e.Button == SdlEvent.LeftButton:
                _pressed = true;
                _input.PointerDown(Track(e));
                break;
            case SdlEvent.Kind.PointerUp when e.Button == SdlEvent.LeftButton:
                _pressed = false;
                _input.PointerUp(Track(e));
                break;
            case SdlEvent.Kind.Window when e.WindowChange == SdlEvent.PointerLeft && !_pressed:
                _input.PointerMove(Outside);
                break;
            case SdlEvent.Kind.Wheel:
                _input.Wheel(_pointer, e.WheelY);
                break;
            case SdlEvent.Kind.Text:
                _input.Type(Marshal.PtrToStringUTF8(address + SdlEvent.TextOffset) ?? "");
                break;
            case SdlEvent.Kind.KeyDown:
                OnKey(e);
                break;
        }
        return 0;
    }

    void OnKey(SdlEvent e)
    {
        // Ctrl with Alt is how Windows reports AltGr, which types a character.
        var shortcut = (e.KeyModifiers & (SdlEvent.Control | SdlEvent.Command)) != 0 && (e.KeyModifiers & SdlEvent.Alt) == 0;
        switch (e.Key, Repeated: e.KeyRepeat != 0)
        {
            case (Backspace, _):
                _input.KeyDown(Key.Backspace);
                break;
            case (Escape, false):
                _input.KeyDown(Key.Escape);
                break;
            case (Return or KeypadEnter, false):
                _input.KeyDown(Key.Enter);
                break;
            case ('v', _) when shortcut:
                _input.Type(ClipboardText());
                break;
        }
    }

    Vector2 Track(SdlEvent e)
    {
        SDL_GetWindowSize(_window, out var width, out var height);
        return _pointer = Screen.ToCanvas(new Vector2(e.X, e.Y), width, height);
    }
}
