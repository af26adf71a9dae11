namespace Quorvale.Game.Mine;

/// <summary>A view that pans both ways and zooms with the wheel, but never so far out that its picture leaves a gap.</summary>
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
        ZoomAround(_wantedZoom = 1, _zoomPoint);
    }

    protected override void OnWheel(float notches, Vector2 point)
    {
        var filling = MathF.Max(Size.X / Content.Size.X, Size.Y / Content.Size.Y);
        _wantedZoom = Math.Clamp(_wantedZoom * (1 + notches * ZoomPerNotch), MathF.Max(MinZoom, filling), MaxZoom);
        _zoomPoint = point;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (MathF.Abs(Zoom - _wantedZoom) > 0.001f)
            ZoomAround(float.Lerp(Zoom, _wantedZoom, MathF.Min(1, ZoomLerpSpeed * Time.Delta)), _zoomPoint);
    }
}
