namespace Quorvale.Engine;

/// <summary>A disc, or with a thickness a ring, that is filled clockwise from the top.</summary>
public class RadialFill(Color color, float thickness = 0) : Widget
{
    /// <summary>How full it is, from 0 to 1.</summary>
    public float Value { get; set; }

    /// <summary>The colour of the filling.</summary>
    public Color Color { get; set; } = color;

    /// <inheritdoc/>
    protected internal override void Draw(Painter painter) => painter.Arc(LocalBounds.Inset(thickness / 2), Value, Color, thickness);
}
