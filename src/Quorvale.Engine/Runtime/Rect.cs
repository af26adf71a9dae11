namespace Quorvale.Engine;

/// <summary>An upright rectangle, from its corner with the lowest coordinates.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>A rectangle from a corner and a size.</summary>
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    /// <summary>The corner with the lowest coordinates.</summary>
    public Vector2 Position => new(X, Y);

    /// <summary>Width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The highest x.</summary>
    public float Right => X + Width;

    /// <summary>The highest y, which on the canvas is the lower edge.</summary>
    public float Bottom => Y + Height;

    /// <summary>The middle.</summary>
    public Vector2 Center => Position + Size / 2;

    /// <summary>A rectangle of a size around a point.</summary>
    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>Whether the point lies inside.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>Whether the two touch.</summary>
    public bool Overlaps(Rect other) => X <= other.Right && other.X <= Right && Y <= other.Bottom && other.Y <= Bottom;

    /// <summary>This rectangle with its edges moved inwards.</summary>
    public Rect Inset(Edges edges) =>
        new(X + edges.Left, Y + edges.Top, MathF.Max(0, Width - edges.Size.X), MathF.Max(0, Height - edges.Size.Y));

    /// <summary>This rectangle, moved.</summary>
    public Rect Offset(float x, float y) => this with { X = X + x, Y = Y + y };

    /// <summary>The smallest upright rectangle around this one after a transformation.</summary>
    public Rect Transform(Matrix3x2 matrix) =>
        Around(
            Vector2.Transform(Center, matrix),
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height);
}
