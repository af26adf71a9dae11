namespace Quorvale.Engine;

/// <summary>Reports when an area around its node comes into the camera's view and when it leaves.</summary>
/// <param name="area">The area in its node's own units, y up.</param>
/// <param name="changed">Called in the first frame and then at every change.</param>
public sealed class VisibilityWatcher(Rect area, Action<bool> changed) : Component
{
    bool? _visible;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var visible = Node.Scene!.Camera.View.Overlaps(area.Transform(Node.WorldMatrix));
        if (visible == _visible)
            return;
        _visible = visible;
        changed(visible);
    }
}
