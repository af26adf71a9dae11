namespace Quorvale.Engine;

/// <summary>A gleam that sweeps now and then across whatever it lies on, while it is active.</summary>
public sealed class Shine : Widget
{
    const float SweepSeconds = 0.7f;
    const float Period = 2.4f;

    readonly Widget _gleam = Ui.Row(Stripe(34), Stripe(10)).Set(row => (row.Gap, row.Rotation, row.Margin) = (8, -22, (0, -60)));

    /// <summary>Makes a gleam for a face with corners of this radius.</summary>
    public Shine(float radius = 26)
    {
        (Clips, ClipRadius, _gleam.Alpha) = (true, radius, 0);
        Add(_gleam);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var progress = (float)(Time.Running % Period) / SweepSeconds;
        _gleam.Alpha = progress < 1 ? 1 : 0;
        _gleam.Position = new Vector2((progress - 0.5f) * (Size.X + Size.Y), 0);
    }

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(Vector2 room) => Vector2.Zero;

    static Panel Stripe(float width) => new(Color.White.Fade(0.5f)) { Width = width, AlignY = Align.Fill };
}
