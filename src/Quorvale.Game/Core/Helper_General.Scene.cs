namespace Quorvale.Game.Core;

public static partial class Helper_General
{
    /// <summary>The first node of a name below a parent, depth first, active or not.</summary>
    public static Node? FindDescendentTransform(Node parent, string descendantName) =>
        parent.FindAll<Node>(includeInactive: true).Find(node => node != parent && node.Name == descendantName);
}
