namespace Quorvale.Engine;

/// <summary>A rectangle of the interface, in canvas pixels with y down. On its own it stacks its children on top of each other.</summary>
/// <remarks>Layout gives it its <see cref="Bounds"/>; position, scale and rotation then move it without moving its neighbours.</remarks>
public class Widget : Node
{
    (Vector2 Room, Vector2 Size)? _measured;
    (Vector2 Room, Vector2 Size)? _measuredBefore;
    bool _arranged;

    /// <summary>A fixed width; without one it is as wide as its content, or fills its room.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    /// <summary>A fixed height.</summary>
    public float? Height { get; set => SetLayout(ref field, value); }

    /// <summary>The least size that it asks for.</summary>
    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    /// <summary>In a row or column: its share of the room that the others leave.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>Room kept free around it. Negative values let it overhang.</summary>
    public Edges Margin { get; set => SetLayout(ref field, value); }

    /// <summary>Room kept free between its edge and its children.</summary>
    public Edges Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Where it sits sideways in its room. A widget of fixed width that is told to fill is centred.</summary>
    public Align AlignX { get; set => SetLayout(ref field, value); }

    /// <summary>Where it sits upright in its room. Unless set, it is centred in a row and fills anywhere else.</summary>
    public Align? AlignY { get; set => SetLayout(ref field, value); }

    /// <summary>The point that it scales and turns around, from (0, 0) at its top left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Whether its children are cut off at its edge.</summary>
    public bool Clips { get; set; }

    /// <summary>The radius of the corners at which its children are cut off.</summary>
    public float ClipRadius { get; set; }

    /// <summary>Whether the pointer stops here instead of reaching what lies behind.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>When false, neither this nor anything in it answers input. It still blocks the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The place that layout gave it, relative to its parent's top left corner.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The size that layout gave it.</summary>
    public Vector2 Size => Bounds.Size;

    /// <summary>Its own rectangle in the coordinates in which it draws.</summary>
    public Rect LocalBounds => new(Vector2.Zero, Size);

    /// <summary>Where it is on the canvas.</summary>
    public Rect ScreenBounds => LocalBounds.Transform(WorldMatrix);

    /// <summary>Whether it is enabled, and it and everything around it are interactable.</summary>
    public bool TakesInput => IsEnabled && Interactable && (Parent as Widget)?.TakesInput != false;

    internal override Matrix3x2 LocalMatrix => Matrix3x2.CreateTranslation(-Pivot * Size) * Compose(-Rotation);

    /// <summary>A button shrinks under the pointer, but the area that takes the click must not.</summary>
    internal virtual Matrix3x2 DrawnMatrix => LocalMatrix;

    /// <summary>When set, its children are drawn in the shades between two colours, by their lightness.</summary>
    internal virtual (Color Dark, Color Light)? Wash => null;

    private protected override Vector2 Origin => Bounds.Position + Pivot * Size;

    /// <summary>The children that take part in layout.</summary>
    private protected ActiveWidgets Items => new(Children);

    /// <summary>Draws what lies behind its children.</summary>
    protected internal virtual void Draw(Painter painter) { }

    /// <summary>Draws what lies in front of its children.</summary>
    protected internal virtual void DrawOver(Painter painter) { }

    /// <summary>The pointer came onto it or left it. Only widgets that block the pointer hear of the pointer.</summary>
    protected internal virtual void OnHover(bool isOver) { }

    /// <summary>The pointer went down on it, or that press ended in any way.</summary>
    protected internal virtual void OnPress(bool isDown) { }

    /// <summary>The pointer went down and up on it without dragging.</summary>
    protected internal virtual void OnClick(Vector2 point) { }

    /// <summary>The size that its content wants in the room given, which may be endless.</summary>
    protected virtual Vector2 MeasureContent(Vector2 room)
    {
        var size = Vector2.Zero;
        foreach (var child in Items)
            size = Vector2.Max(size, child.Measure(room));
        return size;
    }

    /// <summary>Places its children in the area inside its padding.</summary>
    protected virtual void ArrangeContent(Rect area)
    {
        foreach (var child in Items)
            child.Place(area, child.AlignX, child.AlignY ?? Align.Fill);
    }

    /// <summary>Has layout look at it again.</summary>
    protected void Invalidate()
    {
        (_measured, _measuredBefore, _arranged) = (null, null, false);
        if (Active)
            (Parent as Widget)?.Invalidate();
    }

    /// <summary>Sets a property that layout depends on.</summary>
    protected void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Invalidate();
    }

    internal override void OnChildrenChanged() => Invalidate();

    /// <summary>The size that it wants, margin included.</summary>
    internal Vector2 Measure(Vector2 room)
    {
        // A parent asks twice: for the room that it may have, and for the room that it got.
        if (_measured?.Room == room)
            return _measured.Value.Size;
        if (_measuredBefore?.Room == room)
            return _measuredBefore.Value.Size;
        var own = new Vector2(Width ?? room.X - Margin.Size.X, Height ?? room.Y - Margin.Size.Y);
        var wanted = Width is null || Height is null ? MeasureContent(Vector2.Max(Vector2.Zero, own - Padding.Size)) + Padding.Size : own;
        wanted = Vector2.Max(wanted, Vector2.Min(MinSize, own));
        var size = new Vector2(Width ?? wanted.X, Height ?? wanted.Y) + Margin.Size;
        (_measuredBefore, _measured) = (_measured, (room, size));
        return size;
    }

    internal void Place(Rect room, Align x, Align y)
    {
        var wanted = Measure(room.Size);
        var width = Width is not null ? wanted.X : x == Align.Fill ? room.Width : wanted.X;
        var height = Height is not null ? wanted.Y : y == Align.Fill ? room.Height : wanted.Y;
        Arrange(new Rect(room.X + x.Offset(room.Width - width), room.Y + y.Offset(room.Height - height), width, height).Inset(Margin));
    }

    internal void Arrange(Rect bounds)
    {
        var unchanged = _arranged && bounds.Size == Size;
        (Bounds, _arranged) = (bounds, true);
        if (!unchanged)
            ArrangeContent(LocalBounds.Inset(Padding));
    }

    /// <summary>The front-most widget that blocks the pointer at a point in the parent's coordinates.</summary>
    internal Widget? HitTest(Vector2 point)
    {
        if (!Active || !Matrix3x2.Invert(LocalMatrix, out var inverse))
            return null;
        point = Vector2.Transform(point, inverse);
        var inside = LocalBounds.Contains(point);
        if (Clips && !inside)
            return null;
        for (var i = Children.Count - 1; i >= 0; i--)
        {
            if ((Children[i] as Widget)?.HitTest(point) is { } hit)
                return hit;
        }
        return inside && BlocksPointer && IsSolidAt(point) ? this : null;
    }

    private protected virtual bool IsSolidAt(Vector2 point) => true;

    /// <summary>Walks the active widgets among some nodes without allocating.</summary>
    private protected struct ActiveWidgets(IReadOnlyList<Node> nodes)
    {
        int _index = -1;

        public readonly Widget Current => (Widget)nodes[_index];

        public readonly ActiveWidgets GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < nodes.Count)
            {
                if (nodes[_index] is Widget { Active: true })
                    return true;
            }
            return false;
        }
    }
}
