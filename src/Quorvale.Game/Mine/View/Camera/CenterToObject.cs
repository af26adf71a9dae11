namespace Quorvale.Game.Mine;

/// <summary>Keeps the centre of a mine overlay on a marker of the mine.</summary>
public sealed class CenterToObject(Node targetObject) : Component
{
    public Node TargetObject { get; set; } = targetObject;

    /// <summary>Pixels above the marker.</summary>
    public float OffsetY { get; set; }

    // The overlay layer scrolls exactly as the camera moves, so a place on it holds for good.
    public void UpdatePosition() => Node.Position = MineLayout.ToPage(TargetObject.WorldPosition) - new Vector2(0, OffsetY);
}

public static class MineOverlays
{
    /// <summary>Makes a widget an overlay of the mine, fixed to a marker. It can be called again with another marker.</summary>
    public static void Follow(this Widget widget, Node marker, float offsetY = 0)
    {
        var layer = MenuController.Instance.UpgradeButtonsContainer;
        if (widget.Parent != layer) layer.Add(widget);
        var anchor = widget.Centered().Get<CenterToObject>() ?? widget.Attach(new CenterToObject(marker));
        (anchor.TargetObject, anchor.OffsetY) = (marker, offsetY);
        anchor.UpdatePosition();
    }
}
