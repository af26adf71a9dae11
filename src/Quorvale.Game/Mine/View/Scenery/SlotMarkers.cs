using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

// The places at which the spawner puts buildings. Each tells the mine's controller of itself.

/// <summary>Numbers a shaft's place and puts it at its depth.</summary>
public sealed class BuildingShaftPositionSpacer(int mineNumber) : Component
{
    public int MineNumber => mineNumber;

    protected override void OnCreate() => Node.Position = ShaftSlot(mineNumber);
}

public sealed class BuildingShaftPositionView : Node
{
    public BuildingShaftPositionView(BuildingShaftPositionSpacer spacer)
    {
        Number = Attach(spacer).MineNumber;
        NewMineButton = Add(new Node().AtPx(430, -108));
    }

    public int Number { get; }

    /// <summary>The middle of the room, where the button that buys or unblocks it stands.</summary>
    public Node NewMineButton { get; }

    protected override void OnStart() => MineController.Instance.AddBuildingMinePosition(this);
}

public sealed class BuildingElevatorPositionView : Node
{
    protected override void OnStart() => MineController.Instance.AddBuildingElevatorPosition(this);
}

public sealed class BuildingWarehousePositionView : Node
{
    protected override void OnStart() => MineController.Instance.AddBuildingWarehousePosition(this);
}
