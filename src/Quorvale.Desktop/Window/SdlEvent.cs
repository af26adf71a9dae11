/*
 * Overlays the memory that SDL_PollEvent fills, so fields with overlapping offsets are different
 * readings of the same bytes, and Type must be checked before the others are read.
 */
using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>The members of SDL's event union that the game reads. Which of them hold depends on the type.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
unsafe struct SdlEvent
{
    public const byte PointerLeft = 11;
    public const byte LeftButton = 1;
    /// <summary>
    /// Each mask joins the bits of the left and right keys, here 0x40 and 0x80, so test for a
    /// non-zero result, not for equality.
    /// </summary>
    public const int Control = 0x00C0;
    public const int Alt = 0x0300;
    public const int Command = 0x0C00;

    [FieldOffset(0)] public Kind Type;
    [FieldOffset(12)] public byte WindowChange;
    [FieldOffset(13)] public byte KeyRepeat;
    [FieldOffset(20)] public int Key;
    [FieldOffset(24)] public ushort KeyModifiers;
    [FieldOffset(16)] public byte Button;
    [FieldOffset(20)] public int X;
    [FieldOffset(24)] public int Y;
    [FieldOffset(32)] public float WheelY;
    [FieldOffset(12)] fixed byte _text[32];

    public string Text
    {
        get
        {
            // Pinned while it is read, up to the terminating zero byte.
            fixed (byte* text = _text) return Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
    }

    public enum Kind : uint
    {
        Quit = 0x100,
        Window = 0x200,
        KeyDown = 0x300,
        Text = 0x303,
        PointerMove = 0x400,
        PointerDown = 0x401,
        PointerUp = 0x402,
        Wheel = 0x403,
    }
}
