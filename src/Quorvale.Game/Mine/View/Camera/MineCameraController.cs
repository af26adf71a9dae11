/*
 * Moves the camera to the height that each mine scroll event carries, starting from the top; its x
 * is kept, and LastestRelevant events leave it alone.
 */
namespace Quorvale.Game.Mine;

/// <summary>Moves the camera as the mine is scrolled.</summary>
public sealed class MineCameraController : Component
{
    protected override void OnCreate()
    {
        OnMineScroll(ScrollType.Mine, MineLayout.TopCameraY, 1);
        ListenUntilDestroyed(Helper_MenuEvents.OnMineScroll, OnMineScroll);
    }

    void OnMineScroll(ScrollType scrollType, float y, float normalizedY)
    {
        var camera = Node.Scene!.Camera;
        if (scrollType != ScrollType.LastestRelevant) camera.Position = camera.Position with { Y = y };
    }
}
