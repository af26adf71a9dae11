namespace Quorvale.Engine;

/// <summary>The three colours of a button, a ribbon or a bar.</summary>
public sealed record Tone(Color Light, Color Base, Color Dark)
{
    /// <summary>Buy, confirm.</summary>
    public static readonly Tone Green = Of(0x8fe04e, 0x55b52c, 0x35801f);

    /// <summary>Open, navigate.</summary>
    public static readonly Tone Blue = Of(0x62c4ff, 0x2f8fe6, 0x1f5fae);

    /// <summary>Close, destroy.</summary>
    public static readonly Tone Red = Of(0xff7b6b, 0xe5473f, 0xa82a30);

    /// <summary>Gold, selected.</summary>
    public static readonly Tone Gold = Of(0xffe066, 0xf7b32b, 0xc47a14);

    /// <summary>Gems, special.</summary>
    public static readonly Tone Purple = Of(0xc98bff, 0x9453e0, 0x6231a8);

    /// <summary>Disabled, unselected.</summary>
    public static readonly Tone Grey = Of(0xc9c3d1, 0x9a92a8, 0x6d6580);

    /// <summary>This tone, part of the way to a colour.</summary>
    public Tone Mix(Color color, float amount) => new(Light.Mix(color, amount), Base.Mix(color, amount), Dark.Mix(color, amount));

    /// <summary>Draws a raised, glossy face in this tone.</summary>
    public void DrawFace(Painter painter, Rect rect, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
        var top = rect.Inset(new Edges(Bottom: MathF.Min(10, rect.Height * 0.1f)));
        var side = radius * 2 >= rect.Width ? rect.Width * 0.2f : 10;
        var gloss = top.Inset(new Edges(side, 8, side, top.Height * 0.58f));
        painter.Fill(rect.Offset(0, 7), Palette.Ink.Fade(0.3f), radius);
        painter.Fill(rect, Dark, radius);
        painter.Fill(top, Base, radius);
        painter.Fill(gloss, Light.Fade(0.72f), MathF.Min(radius * 0.7f, gloss.Height / 2));
        painter.Stroke(rect, Palette.Ink, Palette.LineWidth, radius);
    }

    /// <summary>Draws a flat face in this tone, lined in its dark shade: something out of use.</summary>
    public void DrawFlat(Painter painter, Rect rect, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
        painter.Fill(rect, Base, radius);
        painter.Stroke(rect, Dark, Palette.LineWidth, radius);
    }

    static Tone Of(uint light, uint @base, uint dark) => new(Color.Hex(light), Color.Hex(@base), Color.Hex(dark));
}
