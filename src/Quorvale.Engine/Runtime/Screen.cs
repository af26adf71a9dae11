namespace Quorvale.Engine;

/// <summary>The canvas that everything is drawn on, whatever the window's size. Its origin is the top left corner.</summary>
public static class Screen
{
    /// <summary>The canvas's width.</summary>
    public const int Width = 1080;

    /// <summary>The canvas's height.</summary>
    public const int Height = 1920;

    /// <summary>Canvas pixels to one world unit.</summary>
    public const float PixelsPerUnit = 192;

    /// <summary>The whole canvas.</summary>
    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>Where the canvas lies in a surface of the given size: as large as fits, and centred.</summary>
    public static Rect FitInto(float width, float height)
    {
        var size = Bounds.Size * MathF.Min(width / Width, height / Height);
        return new Rect(MathF.Floor((width - size.X) / 2), MathF.Floor((height - size.Y) / 2), size.X, size.Y);
    }

    /// <summary>The canvas point under a point of a surface of the given size.</summary>
    public static Vector2 ToCanvas(Vector2 point, float width, float height)
    {
        var picture = FitInto(width, height);
        return (point - picture.Position) * (Width / picture.Width);
    }
}
