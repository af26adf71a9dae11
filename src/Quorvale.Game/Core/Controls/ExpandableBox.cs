/*
 * Swaps a minimized and an expanded widget, closing its sibling boxes through the manager above,
 * if any.
 */
namespace Quorvale.Game.Core;

/// <summary>One box of an accordion.</summary>
public sealed class ExpandableBox(Widget containerMinimized, Widget containerExpanded) : Component
{
    bool _expanded;

    public Widget ContainerMinimized => containerMinimized;
    public Widget ContainerExpanded => containerExpanded;

    ExpandableBoxManager? Manager => Node.FindAbove<ExpandableBoxManager>();

    public void ExpandBox()
    {
        // Must be read before ExpandAll, which closes this box too; otherwise tapping an open box
        // would open it again.
        var wasExpanded = _expanded;
        Manager?.ExpandAll(false);
        ExpandBox(!wasExpanded);
    }

    public void ExpandBox(bool expand)
    {
        (ContainerExpanded.Active, ContainerMinimized.Active, _expanded) = (expand, !expand, expand);
        Manager?.ForceUpdate();
    }
}
