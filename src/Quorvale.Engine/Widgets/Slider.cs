namespace Quorvale.Engine;

/// <summary>A bar that is filled from the left.</summary>
public class Slider : Widget
{
    const float Rim = 6;

    /// <summary>How full it is, from 0 to 1.</summary>
    public float Value { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); }

    /// <summary>The colours of the filling.</summary>
    public Tone Tone { get; set; } = Tone.Green;

    /// <inheritdoc/>
    protected internal override void Draw(Painter painter)
    {
        painter.Fill(LocalBounds, Palette.Text, Size.Y / 2);
        painter.Stroke(LocalBounds, Palette.Ink, Palette.LineWidth, Size.Y / 2);
        if (Value <= 0)
            return;
        var track = LocalBounds.Inset(Rim);
        var bar = track with { Width = MathF.Max(track.Height, track.Width * Value) };
        var shine = bar.Inset(new Edges(bar.Height / 4, bar.Height / 10, bar.Height / 4, bar.Height * 0.55f));
        painter.Fill(bar, Tone.Base, bar.Height / 2);
        painter.Fill(shine, Tone.Light, shine.Height / 2);
    }
}
