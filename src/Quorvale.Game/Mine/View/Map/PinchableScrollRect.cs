namespace Quorvale.Game.Mine;

/// <summary>A view that pans both ways and zooms with the wheel, out as far as the whole picture, which then sits in its middle.</summary>
public sealed class PinchableScrollRect : ScrollView
{
    public const float MinZoom = 0.4f, MaxZoom = 1.2f;
    const float ZoomLerpSpeed = 10, ZoomPerNotch = 0.1f;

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
        // The last step lands on the zoom itself, so that the whole picture fits without a pixel to scroll.
        if (Zoom != _wantedZoom)
            ZoomTo(MathF.Abs(Zoom - _wantedZoom) > 0.001f ? float.Lerp(Zoom, _wantedZoom, MathF.Min(1, ZoomLerpSpeed * Time.Delta)) : _wantedZoom);
    }

    void ZoomTo(float zoom)
    {
        ZoomAround(zoom, _zoomPoint);
        var gap = Vector2.Max(Vector2.Zero, Size - Content.Size * zoom) / 2;
        Padding = (gap.X, gap.Y);
    }
}
