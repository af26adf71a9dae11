namespace Quorvale.Engine;

/// <summary>A window onto larger content, moved by dragging, by its inertia and by the wheel.</summary>
public class ScrollView : Widget
{
    const float WheelStep = 150;
    const float SpeedLeftAfterASecond = 0.05f;
    const float RestingSpeed = 10;

    Vector2 _dragged;
    bool _isHeld;

    /// <summary>Makes a view that scrolls up and down, and grows in a column.</summary>
    public ScrollView(Widget content)
    {
        (Clips, BlocksPointer, Grow) = (true, true, 1);
        Content = Add(content);
        content.Pivot = Vector2.Zero;
    }

    /// <summary>Raised whenever the content has moved.</summary>
    public event Action? Scrolled;

    /// <summary>Raised with the canvas point of a tap that neither scrolled nor hit a button.</summary>
    public event Action<Vector2>? Tapped;

    /// <summary>What is scrolled.</summary>
    public Widget Content { get; }

    /// <summary>Whether it scrolls sideways.</summary>
    public bool Horizontal { get; init; }

    /// <summary>Whether it scrolls up and down.</summary>
    public bool Vertical { get; init; } = true;

    /// <summary>Whether a thin bar shows that there is more.</summary>
    public bool ShowsBar { get; init; } = true;

    /// <summary>The speed at which the offset changes by itself, in pixels a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How far it can scroll: the part of the content that doesn't fit.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, Vector2.Round(Content.Size * Zoom - LocalBounds.Inset(Padding).Size)) * Axes;

    /// <summary>How far it is scrolled from the content's top left corner.</summary>
    public Vector2 Offset
    {
        get => -Content.Position;
        set
        {
            var offset = Vector2.Clamp(value, Vector2.Zero, Range);
            if (offset == Offset)
                return;
            Content.Position = -offset;
            Scrolled?.Invoke();
        }
    }

    /// <summary>The offset as fractions, from (0, 0) at the bottom left to (1, 1) at the top right. Content that fits is at (0, 1).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Range.X > 0 ? Offset.X / Range.X : 0, Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1);
        set
        {
            Scene?.UpdateLayout();
            Offset = new Vector2(value.X, 1 - value.Y) * Range;
        }
    }

    /// <summary>The scale of the content.</summary>
    public float Zoom => Content.Scale.X;

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Scales the content, keeping what lies under a canvas point in its place.</summary>
    public void ZoomAround(float zoom, Vector2 point)
    {
        var inView = point - ScreenBounds.Position - new Vector2(Padding.Left, Padding.Top);
        var inContent = (Offset + inView) / Zoom;
        Content.Scale = new Vector2(zoom);
        Offset = inContent * zoom - inView;
    }

    /// <summary>Ends the inertia.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>The wheel turned by so many notches, away from the player when positive.</summary>
    protected internal virtual void OnWheel(float notches, Vector2 point)
    {
        StopMovement();
        Offset -= (Vertical ? Vector2.UnitY : Vector2.UnitX) * notches * WheelStep;
    }

    /// <inheritdoc/>
    protected internal override void OnClick(Vector2 point) => Tapped?.Invoke(point);

    /// <inheritdoc/>
    protected override void OnDisable() => StopMovement();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_isHeld && Time.Delta > 0)
            Velocity = Vector2.Lerp(Velocity, _dragged / Time.Delta, 0.5f);
        else if (Velocity != Vector2.Zero)
            Coast();
        _dragged = Vector2.Zero;
    }

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(Vector2 room) => Vector2.Min(Content.Measure(Endless(room)), room);

    /// <inheritdoc/>
    protected override void ArrangeContent(Rect area)
    {
        var wanted = Vector2.Max(Content.Measure(Endless(area.Size)), area.Size);
        var size = new Vector2(Horizontal ? wanted.X : area.Width, Vertical ? wanted.Y : area.Height);
        Content.Arrange(new Rect(area.Position, size).Inset(Content.Margin));
        // The content may have become shorter than the distance scrolled.
        Offset = Offset;
    }

    /// <inheritdoc/>
    protected internal override void DrawOver(Painter painter)
    {
        if (!ShowsBar || Horizontal || Range.Y <= 0)
            return;
        var length = MathF.Max(60, Size.Y * Size.Y / (Size.Y + Range.Y));
        painter.Fill(new Rect(Size.X + 7, (Size.Y - length) * Offset.Y / Range.Y, 9, length), Palette.Frame.Fade(0.45f), 4.5f);
    }

    internal void Hold(bool isHeld)
    {
        _isHeld = isHeld;
        if (isHeld)
            StopMovement();
    }

    internal void Drag(Vector2 distance)
    {
        _dragged -= distance * Axes;
        Offset -= distance;
    }

    void Coast()
    {
        var before = Offset;
        Offset += Velocity * Time.Delta;
        Velocity *= MathF.Pow(SpeedLeftAfterASecond, Time.Delta);
        if (Offset == before || Velocity.Length() < RestingSpeed)
            StopMovement();
    }

    Vector2 Endless(Vector2 room) => new(Horizontal ? float.PositiveInfinity : room.X, Vertical ? float.PositiveInfinity : room.Y);
}
