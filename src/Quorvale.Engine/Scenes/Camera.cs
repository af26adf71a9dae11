namespace Quorvale.Engine;

/// <summary>Maps the world onto the canvas.</summary>
public sealed class Camera
{
    /// <summary>The world point in the middle of the canvas.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the height that is seen, in world units.</summary>
    public float Size { get; set; } = Screen.Height / Screen.PixelsPerUnit / 2;

    /// <summary>The part of the world that is seen.</summary>
    public Rect View => Rect.Around(Position, Screen.Bounds.Size / Zoom);

    internal Matrix3x2 Matrix =>
        Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(Zoom, -Zoom) * Matrix3x2.CreateTranslation(Screen.Bounds.Center);

    float Zoom => Screen.Height / (2 * Size);

    /// <summary>The canvas point at which a world point is drawn.</summary>
    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, Matrix);

    /// <summary>The world point that is drawn at a canvas point.</summary>
    public Vector2 ScreenToWorld(Vector2 point) => Position + (point - Screen.Bounds.Center) / new Vector2(Zoom, -Zoom);
}
