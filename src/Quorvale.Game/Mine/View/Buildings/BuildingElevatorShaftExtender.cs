using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>The elevator's shaft, which hangs from the ground and ends just below the deepest stop.</summary>
public sealed class BuildingElevatorShaftExtender : Node
{
    // Just enough for the end plate to sit under the deepest floor: a longer shaft hangs into the bare rock below.
    const float Width = 180, Overrun = 22;

    readonly SpriteNode _lining = new SpriteScenery("dungeon_lift");
    readonly SpriteNode _shaftEnd = new("mine/lift_end");

    public BuildingElevatorShaftExtender()
    {
        this.With(_lining, _shaftEnd).InOrder(MineOrder.Dungeon + 1);
        Extend(FirstStopDepth);
    }

    public void Extend(Node target) => Extend(target.WorldPosition.Y - WorldPosition.Y);

    public void Extend(float height)
    {
        var length = MathF.Abs(height) + Px(Overrun);
        _lining.TiledSize = new Vector2(Px(Width), length);
        _shaftEnd.At(0, -length);
    }
}
