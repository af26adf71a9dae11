namespace Quorvale.Engine;

/// <summary>How a sprite is brought to the size of its <see cref="Image"/>.</summary>
public enum ImageFit { Contain, Cover, Stretch, Tile }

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
        var ratio = Size / Sprite.Box.Size;
        if (Slices is { } corners)
            painter.NineSlice(Sprite, LocalBounds, corners, Tint);
        else if (Fit == ImageFit.Tile)
            painter.Tiles(Sprite, LocalBounds, Tint);
        else if (Fit == ImageFit.Stretch)
            painter.Sprite(Sprite, LocalBounds, Tint);
        else if (Fit == ImageFit.Contain)
            painter.Sprite(Sprite, Rect.Around(Size / 2, Sprite.Box.Size * MathF.Min(ratio.X, ratio.Y)), Tint);
        else
        {
            painter.PushClip(LocalBounds, ClipRadius);
            painter.Sprite(Sprite, Rect.Around(Size / 2, Sprite.Box.Size * MathF.Max(ratio.X, ratio.Y)), Tint);
            painter.Pop();
        }
    }
}
