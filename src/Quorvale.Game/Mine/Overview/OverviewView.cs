/*
 * Builds the overview popup from three stage panels, a warehouse row, an elevator row and a pool
 * of shaft rows. Open refreshes the values before it shows the popup, and Initialize refreshes
 * them without opening it. Both go through UpdateValues, which reads the loaded mine afresh.
 */
namespace Quorvale.Game.Mine;

/// <summary>What each stage and each building of the loaded mine moves per second, with the slowest stage marked.</summary>
public sealed class OverviewView : PopupBase
{
    readonly OverviewStage[] _stages =
    [
        new(BuildingType.Shaft, "building_shaft", "overview/shafts"),
        new(BuildingType.Elevator, "building_elevator", "building/elevator"),
        new(BuildingType.Warehouse, "building_warehouse", "building/warehouse"),
    ];

    readonly OverviewShaftTemplate _warehouse = new("building_warehouse"), _elevator = new("building_elevator");
    readonly RowPool<OverviewShaftTemplate> _shafts = new(Rows(), () => new("building_shaft"));

    public void Initialize() => UpdateValues();

    public new void Open()
    {
        UpdateValues();
        base.Open();
    }

    protected override Widget Build() =>
        Ui.Popup("overview/title", Close,
            Ui.Row(_stages.Select(stage => stage.Growing())),
            Ui.Caption("overview/hint").Wrapping(),
            Ui.Scroll(Rows(_warehouse, _elevator, _shafts.Container)).With(new ScrollListToTop())).FullHeight();

    static Column Rows(params Widget[] rows) => Ui.Column(rows).Set(column => column.Gap = 10);

    void UpdateValues()
    {
        // Without a loaded mine the rows and stages keep what they last showed.
        if (MineController.LoadedMine is not { } mine) return;
        // Computed once, so that the three stages compare against the same bottleneck.
        var flows = StageFlows.Of(mine);
        foreach (var stage in _stages) stage.Show(flows);

        _warehouse.Initialize(0, Building(BuildingType.Warehouse));
        // Must follow Initialize, which has just named this row as shaft 1.
        _warehouse.SetName(ScriptLocalization.building.warehouse);
        _elevator.Initialize(0, Building(BuildingType.Elevator));
        _elevator.SetName(ScriptLocalization.building.elevator);
        // One row for each shaft the mine can have, numbered from 0. A lookup that finds no
        // building gives null, which turns the row grey.
        _shafts.Show(
            Enumerable.Range(0, mine.MineDefinition.MaxMines), (row, n) => row.Initialize(n, Building(BuildingType.Shaft, n)));

        BuildingInstance? Building(BuildingType type, int number = 0) => Helper_Mines.GetBuildingInstance(mine.Number, number, type);
    }
}
