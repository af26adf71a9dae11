namespace Quorvale.Game.Mine;

/// <summary>
/// A view that pans both ways and zooms with the wheel, out no further than its words can be read. Its words fade out where they
/// reach its edge or go under something in front of it, so that none is ever seen cut off.
/// </summary>
public sealed class PinchableScrollRect : ScrollView
{
    /// <summary>The smallest zoom, at which words of 38 pixels are still 28 on the screen.</summary>
    public const float MinZoom = 0.75f, MaxZoom = 1.2f;

    const float ZoomLerpSpeed = 10, ZoomPerNotch = 0.1f;
    const float FadeRoom = 24;

    float _wantedZoom = 1;
    Vector2 _zoomPoint;

    public PinchableScrollRect(Widget picture) : base(Ui.Stack(picture)) => Horizontal = true;

    public void ResetZoom()
    {
        StopMovement();
        ZoomTo(_wantedZoom = 1);
    }

    protected override void OnWheel(float notches, Vector2 point)
    {
        var whole = MathF.Min(Size.X / Content.Size.X, Size.Y / Content.Size.Y);
        _wantedZoom = Math.Clamp(_wantedZoom * (1 + notches * ZoomPerNotch), MathF.Max(MinZoom, whole), MaxZoom);
        _zoomPoint = point;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The last step lands on the zoom itself, so that a picture that fits has not a pixel to scroll.
        if (Zoom != _wantedZoom)
            ZoomTo(MathF.Abs(Zoom - _wantedZoom) > 0.001f ? float.Lerp(Zoom, _wantedZoom, MathF.Min(1, ZoomLerpSpeed * Time.Delta)) : _wantedZoom);
        FadeWords();
    }

    void ZoomTo(float zoom)
    {
        ZoomAround(zoom, _zoomPoint);
        var gap = Vector2.Max(Vector2.Zero, Size - Content.Size * zoom) / 2;
        Padding = (gap.X, gap.Y);
    }

    // By how close they come to the edge; and wholly where something in front of the view covers them.
    void FadeWords()
    {
        Scene?.UpdateLayout();
        var view = ScreenBounds;
        var input = World.Current.Input;
        foreach (var label in Content.FindAll<Label>())
        {
            var words = label.TextBounds;
            var room = MathF.Min(MathF.Min(words.X - view.X, view.Right - words.Right), MathF.Min(words.Y - view.Y, view.Bottom - words.Bottom));
            label.Alpha = Math.Clamp(room / FadeRoom, 0, 1);
            if (label.Alpha > 0 && Corners(words).Any(corner => input.HitTest(corner) is not { } front || !IsWithin(front, this)))
                label.Alpha = 0;
        }
    }

    static IEnumerable<Vector2> Corners(Rect rect) =>
        [rect.Position, new(rect.Right - 1, rect.Y), new(rect.X, rect.Bottom - 1), new(rect.Right - 1, rect.Bottom - 1)];

    static bool IsWithin(Node node, Node ancestor) => node == ancestor || node.Parent is { } parent && IsWithin(parent, ancestor);
}
