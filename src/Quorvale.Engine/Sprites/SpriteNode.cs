namespace Quorvale.Engine;

/// <summary>A sprite in the world.</summary>
public class SpriteNode(Sprite? sprite = null) : Drawable
{
    /// <summary>The sprite of a key, at a sorting order.</summary>
    public SpriteNode(string key, int sortingOrder = 0) : this(Assets.Sprite(key)) => SortingOrder = sortingOrder;

    /// <summary>What is shown; nothing for null.</summary>
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Whether it may show nothing on purpose, as a part that only some skins have.</summary>
    public bool Optional { get; init; }

    /// <summary>The colour that its pixels are multiplied by.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>When set, the sprite is repeated over this many world units, from the top left, keeping its pivot in proportion.</summary>
    public Vector2? TiledSize { get; set; }

    /// <inheritdoc/>
    public override Rect Box => (Sprite?.Box, TiledSize * Screen.PixelsPerUnit) switch
    {
        ({ } box, { } size) => new Rect(box.Position / box.Size * size, size),
        ({ } box, null) => box,
        _ => default,
    };

    /// <inheritdoc/>
    public override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        if (TiledSize is null)
            painter.Sprite(Sprite, Box, Tint);
        else
            painter.Tiles(Sprite, Box, Tint);
    }
}
