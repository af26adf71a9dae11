namespace Quorvale.Engine;

/// <summary>A part of the world that answers taps which no widget took.</summary>
/// <param name="area">The area in its node's own units, y up.</param>
/// <param name="tapped">What a tap does.</param>
public class TapArea(Rect area, Action? tapped = null) : Component
{
    /// <summary>The middle of the area on the canvas.</summary>
    public Vector2 ScreenCenter => Node.Scene!.Camera.WorldToScreen(WorldArea.Center);

    /// <summary>The area on the canvas.</summary>
    public Rect ScreenBounds => WorldArea.Transform(Node.Scene!.Camera.Matrix);

    Rect WorldArea => area.Transform(Node.WorldMatrix);

    /// <summary>Whether a world point lies in the area.</summary>
    public bool Contains(Vector2 point) => WorldArea.Contains(point);

    /// <summary>Answers a tap.</summary>
    public virtual void Tap() => tapped?.Invoke();
}
