namespace Quorvale.Engine;

/// <summary>How a sprite is brought to the size of its <see cref="Image"/>.</summary>
public enum ImageFit
{
    /// <summary>Scaled to fit whole inside, keeping its shape.</summary>
    Contain,

    /// <summary>Scaled to fill it all, keeping its shape, and cut at the edges.</summary>
    Cover,

    /// <summary>Stretched to its size.</summary>
    Stretch,

    /// <summary>Repeated at its own size.</summary>
    Tile,
}

/// <summary>A sprite in the interface.</summary>
public class Image(Sprite? sprite = null) : Widget
{
    /// <summary>What is shown; nothing for null.</summary>
    public Sprite? Sprite { get; set => SetLayout(ref field, value); } = sprite;

    /// <summary>The colour that its pixels are multiplied by.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>How the sprite is brought to size.</summary>
    public ImageFit Fit { get; set; }

    /// <summary>When set, the sprite is stretched as a nine-slice with corners of these sizes.</summary>
    public Edges? Slices { get; set; }

    /// <summary>The pointer passes through pixels less opaque than this, from 0 to 1. Not for tiles or nine-slices.</summary>
    public float MinimumHitAlpha { get; set; }

    /// <summary>Shows the sprite of a key.</summary>
    public void Show(string key) => Sprite = Assets.Sprite(key);

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(Vector2 room)
    {
        if (Sprite is null || Slices is not null || Fit != ImageFit.Contain)
            return base.MeasureContent(room);
        var size = Sprite.Box.Size;
        var fitting = MathF.Min(room.X / size.X, room.Y / size.Y);
        return size * (Width is null && Height is null ? MathF.Min(1, fitting) : fitting);
    }

    /// <inheritdoc/>
    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        if (Slices is { } corners)
            painter.NineSlice(Sprite, LocalBounds, corners, Tint);
        else if (Fit == ImageFit.Tile)
            painter.Tiles(Sprite, LocalBounds, Tint);
        else if (Fit != ImageFit.Cover)
            painter.Sprite(Sprite, AreaOf(Sprite), Tint);
        else
        {
            painter.PushClip(LocalBounds, ClipRadius);
            painter.Sprite(Sprite, AreaOf(Sprite), Tint);
            painter.Pop();
        }
    }

    private protected override bool IsSolidAt(Vector2 point) =>
        MinimumHitAlpha <= 0 || Sprite is not null && AreaOf(Sprite) is var area
        && Sprite.AlphaAt((point - area.Position) / area.Size) >= MinimumHitAlpha;

    Rect AreaOf(Sprite sprite)
    {
        var ratio = Size / sprite.Box.Size;
        var scale = Fit == ImageFit.Cover ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y);
        return Fit == ImageFit.Stretch ? LocalBounds : Rect.Around(Size / 2, sprite.Box.Size * scale);
    }
}
