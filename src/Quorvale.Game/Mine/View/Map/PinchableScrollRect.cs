namespace Quorvale.Game.Mine;

/// <summary>A view that pans both ways and zooms with the wheel. A picture smaller than the view stays in its middle.</summary>
public sealed class PinchableScrollRect : ScrollView
{
    public const float MinZoom = 0.4f, MaxZoom = 1.2f;
    const float ZoomLerpSpeed = 10, ZoomPerNotch = 0.1f;

    readonly Widget _picture;
    float _wantedZoom = 1;
    Vector2 _zoomPoint;

    public PinchableScrollRect(Widget picture) : base(Ui.Stack(picture)) => (_picture, Horizontal) = (picture, true);

    public void ResetZoom()
    {
        _wantedZoom = 1;
        StopMovement();
        SetZoom(1);
    }

    protected override void OnWheel(float notches, Vector2 point)
    {
        _wantedZoom = Math.Clamp(_wantedZoom * (1 + notches * ZoomPerNotch), MinZoom, MaxZoom);
        _zoomPoint = point;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (MathF.Abs(Zoom - _wantedZoom) > 0.001f) SetZoom(float.Lerp(Zoom, _wantedZoom, MathF.Min(1, ZoomLerpSpeed * Time.Delta)));
    }

    void SetZoom(float zoom)
    {
        ZoomAround(zoom, _zoomPoint);
        _picture.Position = Vector2.Max(Vector2.Zero, Size / zoom - _picture.Size) / 2;
    }
}
