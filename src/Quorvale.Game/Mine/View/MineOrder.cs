namespace Quorvale.Game.Mine;

/// <summary>Sorting orders from back to front. Within one order, the tree decides.</summary>
static class MineOrder
{
    public const int Backdrop = -60_000, Tower = -50_000, Turf = -45_000, Dungeon = -40_000, Enemy = -30_000, Furniture = -25_000;
    public const int Manager = -20_000, Worker = 1000, Effect = int.MaxValue / 2;

    /// <summary>Raises the order of everything that is drawn at or below a node.</summary>
    public static T InOrder<T>(this T node, int order) where T : Node
    {
        node.FindAll<Drawable>(includeInactive: true).ForEach(drawable => drawable.SortingOrder += order);
        return node;
    }
}
