using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>The treasury, to which the carters bring the player's gold.</summary>
public sealed class BuildingWarehouseView : BuildingView
{
    /// <summary>Where the coins of a delivery take off.</summary>
    public Node PositionGoldSpawner { get; } = new Node().AtPx(0, -70);

    protected override void Build(BuildingInstance building)
    {
        TargetUnloading.AtPx(-168, 0);
        TargetLoading.At(TargetUnloading.Position.X - WarehouseWalk, 0);
        PositionUpgradeButton.AtPx(0, -302);
        this.With(Tower(new SpriteBuildingWarehouse(), flagHeight: 544, balconyOnLeft: true), PositionGoldSpawner);
    }
}
