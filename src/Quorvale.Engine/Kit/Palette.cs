namespace Quorvale.Engine;

/// <summary>The colours of the interface, other than the tones of its buttons.</summary>
public static class Palette
{
    /// <summary>The width of the ink line around things.</summary>
    public const float LineWidth = 5;

    /// <summary>Outlines.</summary>
    public static readonly Color Ink = Color.Hex(0x2b1b33);

    /// <summary>A row on a sheet.</summary>
    public static readonly Color Row = Color.Hex(0xfff6dd);

    /// <summary>The parchment of a dialog.</summary>
    public static readonly Color Sheet = Color.Hex(0xfbe9c0);

    /// <summary>A sunken part of a sheet.</summary>
    public static readonly Color Well = Color.Hex(0xefd49c);

    /// <summary>Wood.</summary>
    public static readonly Color Frame = Color.Hex(0x8a5229);

    /// <summary>The lit edge of wood.</summary>
    public static readonly Color FrameLight = Color.Hex(0xb9773f);

    /// <summary>Text on parchment.</summary>
    public static readonly Color Text = Color.Hex(0x5a3d2b);

    /// <summary>Lesser text on parchment.</summary>
    public static readonly Color Muted = Color.Hex(0x8a6a4e);

    /// <summary>A gain, on parchment.</summary>
    public static readonly Color Good = Color.Hex(0x35801f);

    /// <summary>A loss or a warning, on parchment.</summary>
    public static readonly Color Bad = Color.Hex(0xa82a30);

    /// <summary>The dark ground of counters.</summary>
    public static readonly Color Night = Color.Hex(0x3a2a4a);

    /// <summary>The ground of a portrait.</summary>
    public static readonly Color Dusk = Color.Hex(0x4a3a6a);

    /// <summary>What dims the game behind a dialog.</summary>
    public static readonly Color Shade = Color.Hex(0x1c1226).Fade(0.72f);
}
