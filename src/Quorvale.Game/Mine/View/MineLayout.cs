namespace Quorvale.Game.Mine;

/// <summary>Where things stand in a mine. Places are given in the pixels of the art, y down, and kept in world units, y up.</summary>
public static class MineLayout
{
    // The flow formulas assume these distances.
    public const float ShaftWalk = 0.889f, WarehouseWalk = 2.2f, FirstStopDepth = 1.661458f, ShaftSpacing = 1.502f;

    public const float FirstShaftY = -3.193f;
    public const float GroundY = FirstShaftY + FirstStopDepth;

    /// <summary>The camera's height while the mine is scrolled to the top.</summary>
    public const float TopCameraY = GroundY + (GroundLine - Screen.Height / 2f) / Screen.PixelsPerUnit;

    /// <summary>Figures are drawn a little larger than they stand in the mine.</summary>
    public const float FigureScale = 0.88f;

    const float GroundLine = 850;

    public static float Px(float length) => length / Screen.PixelsPerUnit;

    public static Vector2 Px(float x, float y) => new(Px(x), Px(-y));

    /// <summary>An area that stands on its node's position.</summary>
    public static Rect Standing(float width, float height) => new(Px(-width / 2), 0, Px(width), Px(height));

    /// <summary>The world point at a distance from the canvas's left edge and below the ground.</summary>
    public static Vector2 OnSurface(float x, float y = 0) => Px(x - Screen.Width / 2f, y) + new Vector2(0, GroundY);

    /// <summary>The left end of a shaft's floor.</summary>
    public static Vector2 ShaftSlot(int number) => OnSurface(222) with { Y = FirstShaftY - number * ShaftSpacing };

    /// <summary>Where a world point lies on the canvas while the mine is scrolled to the top.</summary>
    public static Vector2 ToPage(Vector2 point) =>
        Screen.Bounds.Center + new Vector2(point.X, TopCameraY - point.Y) * Screen.PixelsPerUnit;

    extension<T>(T node) where T : Node
    {
        public T AtPx(float x, float y) => node.At(Px(x, y));

        public T At(Vector2 position) => node.At(position.X, position.Y);

        public T Mirrored() => node.Set(node => node.Scale *= new Vector2(-1, 1));
    }

    /// <summary>Wraps parts that were drawn in their figure's frame, so that they turn around a point of it.</summary>
    public static Node Joint(float x, float y, params IEnumerable<Node> parts) =>
        new Node().AtPx(x, y).With(new Node().AtPx(-x, -y).With(parts));
}
