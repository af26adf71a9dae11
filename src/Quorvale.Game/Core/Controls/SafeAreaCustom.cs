/*
 * Turns the safe area of the device into padding, looking at it on creation and on every update
 * but acting only on a change.
 */
namespace Quorvale.Game.Core;

/// <summary>Keeps the children of a widget that fills the screen clear of a notch or a gesture bar.</summary>
public sealed class SafeAreaCustom : Component
{
    public bool ConformX { get; init; }
    public bool ConformY { get; init; } = true;
    public Rect LastSafeArea { get; private set; }

    protected override void OnCreate() => Refresh();

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        var area = Phone.Device.SafeArea;
        if (area == LastSafeArea)
            return;
        // Stores the area as the device gave it; the version widened below could differ from it
        // and trigger a refresh on every update.
        LastSafeArea = area;
        if (!ConformX)
            area = area with { X = 0, Width = Screen.Width };
        if (!ConformY)
            area = area with { Y = 0, Height = Screen.Height };
        ((Widget)Node).Padding = new Edges(area.X, area.Y, Screen.Width - area.Right, Screen.Height - area.Bottom);
        Log.Info($"New safe area applied to {Node.Name}: x={area.X}, y={area.Y}, w={area.Width}, h={area.Height} "
            + $"on full extents w={Screen.Width}, h={Screen.Height}");
    }
}
