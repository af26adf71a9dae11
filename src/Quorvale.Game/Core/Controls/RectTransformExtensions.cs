namespace Quorvale.Game.Core;

public static class RectTransformExtensions
{
    /// <summary>Whether any of it lies between the top and the bottom of the screen. Only that is tested, whatever the flags say.</summary>
    public static bool IsVisible(this Widget rect, bool checkVertical = true, bool checkHorizontal = true) =>
        rect.ScreenBounds is { Bottom: >= 0, Y: <= Screen.Height };
}
