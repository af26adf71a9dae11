namespace Quorvale.Engine;

/// <summary>A short literal text in the world, centred on its position and shrunk to fit a box in pixels.</summary>
public sealed class TextNode(TextStyle style, Vector2 box) : Drawable
{
    TextBlock? _block;

    /// <summary>What is shown.</summary>
    public string Text
    {
        get;
        set => (field, _block) = (value, null);
    } = "";

    /// <inheritdoc/>
    public override Rect Box => Rect.Around(Vector2.Zero, box);

    /// <inheritdoc/>
    public override void Draw(Painter painter)
    {
        _block ??= new TextBlock(Text, style, literal: true).Fit(box, wrap: false, Align.Center);
        _block.Draw(painter, Box.Position, style.Color);
    }
}
