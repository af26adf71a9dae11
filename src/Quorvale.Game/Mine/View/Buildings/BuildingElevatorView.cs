/*
 * Builds the elevator's tower with its shaft, and links the elevator to the stops beside the
 * mine's shafts. The stops belong to the shaft views, so GetTargetLoading looks them up through
 * MineController.
 */
using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>The elevator's tower, and the shaft that runs down from it.</summary>
public sealed class BuildingElevatorView : BuildingView
{
    readonly BuildingElevatorShaftExtender _shaftExtender = new();

    /// <summary>The cabin's stop beside a shaft.</summary>
    public Node? GetTargetLoading(int shaftNumber)
    {
        // A shaft without a view gives null and an error in the log, so callers must be ready for
        // no stop.
        var stop = MineController.Instance.GetShaftBuildingView(shaftNumber)?.TargetElevatorLoading;
        if (stop is null) Log.Error($"BuildingElevatorView.GetTargetLoading can't find BuildingMineView {shaftNumber}...");
        return stop;
    }

    /// <summary>
    /// Until this is called, the shaft has the length for the first stop that the extender's
    /// constructor gave it.
    /// </summary>
    public void ExtendShaftToObject(Node target) => _shaftExtender.Extend(target);

    protected override void Build(BuildingInstance building)
    {
        PositionStorageCounter.AtPx(0, -228);
        PositionUpgradeButton.AtPx(0, -332);
        this.With(
            new SpriteNode("mine/chute", MineOrder.Tower).AtPx(112, -132),
            Tower(new SpriteBuildingElevator(), flagHeight: 574, balconyOnLeft: false),
            _shaftExtender);
    }
}
