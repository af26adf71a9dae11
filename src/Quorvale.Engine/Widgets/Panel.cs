namespace Quorvale.Engine;

/// <summary>A coloured rectangle with round corners behind its children.</summary>
public class Panel(Color color, float radius = 0) : Widget
{
    /// <summary>A radius that makes the short sides half circles.</summary>
    public const float Round = float.MaxValue;

    /// <summary>Its colour.</summary>
    public Color Color { get; set; } = color;

    /// <summary>The colour of the line around it, if it has one.</summary>
    public Color? Outline { get; set; }

    /// <inheritdoc/>
    protected internal override void Draw(Painter painter)
    {
        var corner = MathF.Min(radius, MathF.Min(Size.X, Size.Y) / 2);
        painter.Fill(LocalBounds, Color, corner);
        if (Outline is { } outline)
            painter.Stroke(LocalBounds, outline, Palette.LineWidth, corner);
    }
}
