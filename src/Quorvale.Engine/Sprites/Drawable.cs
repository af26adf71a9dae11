namespace Quorvale.Engine;

/// <summary>A node of the world that is drawn, while it is in the camera's view.</summary>
public abstract class Drawable : Node
{
    /// <summary>Higher orders are drawn in front; equal ones in the order of the tree.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether this node itself is drawn. Its children don't depend on it.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>What it covers around its pivot in pixels, y down.</summary>
    public abstract Rect Box { get; }

    /// <summary>Draws it around its pivot in pixels, y down.</summary>
    public abstract void Draw(Painter painter);
}
