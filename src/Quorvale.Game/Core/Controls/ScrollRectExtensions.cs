/*
 * Scrolls a view to an end or centres it on a target by setting its normalized position. Centring
 * takes one axis at a time: it measures the target in the view's own space and turns the distance
 * into a share of the scroll range.
 */
namespace Quorvale.Game.Core;

public static class ScrollRectExtensions
{
    const int Horizontal = 0;
    const int Vertical = 1;

    public static void ScrollToTop(this ScrollView scrollRect) => scrollRect.NormalizedPosition = new Vector2(0, 1);

    public static void ScrollToBottom(this ScrollView scrollRect) => scrollRect.NormalizedPosition = Vector2.Zero;

    public static void ScrollToCenterVertical(this ScrollView scrollRect, Widget target) => scrollRect.Center(target, Vertical);

    public static void ScrollToCenter(this ScrollView scrollRect, Widget target)
    {
        scrollRect.Center(target, Vertical);
        scrollRect.Center(target, Horizontal);
    }

    /// <summary>A distance as a share of the whole way along an axis; 0 along one that can't scroll.</summary>
    public static float NormalizeScrollDistance(this ScrollView scrollRect, int axis, float distance) =>
        scrollRect.Range[axis] > 0 ? distance / scrollRect.Range[axis] : 0;

    /// <summary>
    /// Gives an empty rectangle when there is no source, or when the target's matrix has no
    /// inverse, as with a scale of 0.
    /// </summary>
    public static Rect TransformBoundsTo(this Widget? source, Widget target) =>
        source is not null && Matrix3x2.Invert(target.WorldMatrix, out var toTarget)
            ? source.LocalBounds.Transform(source.WorldMatrix * toTarget)
            : default;

    static void Center(this ScrollView scrollRect, Widget target, int axis)
    {
        // Brings the layout up to date first, since the distance is measured from it. A target 100
        // below the centre with a range of 400 gives 0.25, so a vertical position of 0.8 becomes
        // 0.55.
        scrollRect.Scene?.UpdateLayout();
        var distance = target.TransformBoundsTo(scrollRect).Center[axis] - scrollRect.LocalBounds.Center[axis];
        var position = scrollRect.NormalizedPosition;
        // The vertical position counts from the bottom.
        position[axis] += scrollRect.NormalizeScrollDistance(axis, axis == Vertical ? -distance : distance);
        scrollRect.NormalizedPosition = position;
    }
}
