namespace Quorvale.Engine;

/// <summary>A distance for each side of a rectangle. A number converts to the same on all sides, a pair to sideways and upright.</summary>
public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    /// <summary>What the edges add to a width and a height.</summary>
    public Vector2 Size => new(Left + Right, Top + Bottom);

    /// <summary>The same distance on all sides.</summary>
    public static implicit operator Edges(float all) => new(all, all, all, all);

    /// <summary>One distance left and right, another above and below.</summary>
    public static implicit operator Edges((float X, float Y) pair) => new(pair.X, pair.Y, pair.X, pair.Y);
}
