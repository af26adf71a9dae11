namespace Quorvale.Engine;

/// <summary>A raised, glossy face that isn't a button: a badge, a tile, a banner.</summary>
public class Plate(Tone tone, float radius = 26) : Widget
{
    /// <summary>Its colours.</summary>
    public Tone Tone { get; set; } = tone;

    /// <inheritdoc/>
    protected internal override void Draw(Painter painter) => Tone.DrawFace(painter, LocalBounds, radius);
}
