namespace Quorvale.Game.Retention;

/// <summary>Where the figures of the mine stand on the canvas, as the tutorial points at them or around them.</summary>
static class TutorialFigures
{
    // Of a carter's tap area, which takes in his barrow, the share that he takes himself.
    const float CarterShare = 0.4f;

    static readonly Matrix3x2 PixelsToUnits = Matrix3x2.CreateScale(1 / Screen.PixelsPerUnit, -1 / Screen.PixelsPerUnit);

    /// <summary>The worker, without what they push: what the words "Tap the carter" name.</summary>
    public static Rect Person(UnitView figure)
    {
        var area = figure.TapArea.ScreenBounds;
        if (figure is not CarterView || figure.Find<Humanoid>() is not { Scene: { } scene } carter) return area;
        var width = area.Width * CarterShare;
        return area with { X = scene.Camera.WorldToScreen(carter.WorldPosition).X - width / 2, Width = width };
    }

    /// <summary>The shafts' monsters, which take no taps but are looked at all the same.</summary>
    public static IEnumerable<Rect> Monsters(Scene scene) =>
        scene.Root.FindAll<UnitEnemyView>()
            .Select(monster => monster.FindAll<SpriteNode>().Where(part => part is { Visible: true, Sprite: not null }).Select(OnScreen).ToList())
            // Out of sight, a monster's parts aren't drawn.
            .Where(parts => parts.Count > 0).Select(parts => parts.Aggregate(Union));

    /// <summary>The words written in the mine, such as a shaft's number, with the plate that they are written on.</summary>
    public static IEnumerable<Rect> Writing(Scene scene) =>
        scene.Root.FindAll<TextNode>().Where(text => text is { Visible: true, Text: not "" })
            .Select(text => OnScreen(text.Parent as SpriteNode ?? (Drawable)text));

    // The camera only moves and scales.
    static Rect OnScreen(Drawable drawn)
    {
        var (world, camera) = (drawn.Box.Transform(PixelsToUnits * drawn.WorldMatrix), drawn.Scene!.Camera);
        var (one, other) = (camera.WorldToScreen(world.Position), camera.WorldToScreen(world.Position + world.Size));
        return Union(new Rect(one, Vector2.Zero), new Rect(other, Vector2.Zero));
    }

    static Rect Union(Rect one, Rect other)
    {
        var (left, top) = (MathF.Min(one.X, other.X), MathF.Min(one.Y, other.Y));
        return new Rect(left, top, MathF.Max(one.Right, other.Right) - left, MathF.Max(one.Bottom, other.Bottom) - top);
    }
}
