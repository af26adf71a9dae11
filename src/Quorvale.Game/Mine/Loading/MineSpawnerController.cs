/*
 * Fills a loaded mine with figures: MineLoadingController passes in each building and then its
 * workers, and the highest shaft also brings up whatever follows it. CheckNextShaftButton clears
 * that place and decides between a buy button, a blocker and nothing; it runs again when a blocker
 * has been removed. Figures go into the containers of MineController, which must already hold the
 * mine instance. Buttons go into the menu's container instead, and CleanUp takes them down.
 */
namespace Quorvale.Game.Mine;

/// <summary>Makes the figures of the loaded mine, and whatever stands in the place of its next shaft.</summary>
public sealed class MineSpawnerController : Singleton<MineSpawnerController>
{
    const int AllSkillsFromShaft = 3;

    /// <summary>
    /// The nodes put up last. Removal doesn't clear the fields, so one can hold a destroyed node,
    /// and Destroy may reach the same node twice.
    /// </summary>
    Node? _newShaftButton;
    Node? _buildingSite;
    Node? _allManagerSkillsButton;
    Node? _mineBlocker;
    Node? _mineBlockerButton;

    static MineController Controller => MineController.Instance;
    static Widget Overlays => MenuController.Instance.UpgradeButtonsContainer;
    static int HighestShaft => Helper_Mines.GetHighestShaftNumber(Controller.MineInstance);

    public void SpawnBuildingView(BuildingInstance building)
    {
        BuildingView? view = building.BuildingType switch
        {
            BuildingType.Shaft => SpawnShaft(building),
            BuildingType.Elevator => SpawnElevator(building),
            BuildingType.Warehouse => SpawnWarehouse(building),
            _ => null,
        };
        if (view is null || !building.HasManager()) return;
        view.SpawnManager(building);
        // Serves a building that is added while the mine runs. During a load, the loader sets the
        // logic after spawning and starts the managed workers itself, in alternating directions.
        if (Controller.MineLogicController is { } logic) building.Units.ForEach(logic.StartCycle);
    }

    public void SpawnUnitView(UnitInstance worker)
    {
        switch (worker.BuildingType)
        {
            case BuildingType.Shaft: Spawn(Controller.UnitsShaftList, new MinerView(worker), "Miner"); break;
            case BuildingType.Elevator: Spawn(Controller.UnitsElevatorList, new OperatorView(worker), "Elevator"); break;
            case BuildingType.Warehouse: Spawn(Controller.UnitsWarehouseList, new CarterView(worker), "Warehouse"); break;
        }

        void Spawn(List<UnitInstance> workers, UnitView view, string kind)
        {
            workers.Add(worker);
            worker.UnitView = Controller.UnitsContainer.Add(view);
            view.Initialize();
            Log.Info($"   <color=lime>SpawnUnit{kind}View</color> - Id={worker.Id}");
        }
    }

    /// <summary>Puts up what follows a shaft: the button that buys the next, a blocker, or nothing.</summary>
    public void CheckNextShaftButton(BuildingInstance? building)
    {
        // Clears the place first, so that a repeated call replaces what stands there instead of
        // adding to it.
        RemoveNextShaft();
        if (Helper_Mines.ShaftBuildingsCountMaxed(Controller.MineInstance)) return;
        // No building means a mine without shafts. Otherwise a blocker goes before the buy button,
        // and a shaft that isn't the highest gets no button.
        if (building is null) SpawnNewShaftButton(first: true);
        else if (Helper_Mines.IsNextShaftBuildingBlocked(Controller.MineInstance, building.Number)) SpawnShaftBlockerView();
        else if (building.Number == HighestShaft) SpawnNewShaftButton(first: false);
    }

    public void SpawnNewShaftButton(bool first)
    {
        // Without shafts the helper's number is used as it is; with 4 as the highest shaft, the
        // button goes to marker 5.
        var number = HighestShaft + (first ? 0 : 1);
        if (Controller.GetBuildingShaftPosition(number) is not { } marker) return;
        var button = Overlays.Add(new NewShaftButton());
        button.Initialize(marker.NewMineButton);
        _newShaftButton = button;
        _buildingSite = PlaceAt(marker, ShaftScenery.BuildingSite());
        if (!first) _buildingSite.Attach(new TutorialShowCoreHigher(button, TutorialStep.ShowNextShaft) { PopsIn = true });
        Log.Info($"<b>SpawnNewShaftButton</b> - Number={number}");
    }

    public void SpawnShaftBlockerView()
    {
        var number = Helper_Mines.GetNextShaftBuildingNumber(Controller.MineInstance);
        if (Controller.GetBuildingShaftPosition(number) is not { } marker) return;
        _mineBlocker = PlaceAt(marker, ShaftScenery.Rockfall());
        var button = Overlays.Add(new ShaftBlockerButton());
        button.Initialize(marker.NewMineButton);
        _mineBlockerButton = button;
        Log.Info($"<b>SpawnShaftBlockerView</b> - Number={number}");
    }

    public void SpawnAllManagerSkillsButton()
    {
        // Called for each shaft and again later in a load, so it does nothing below shaft 3 or
        // while the button stands. A destroyed button counts as missing.
        if (HighestShaft < AllSkillsFromShaft || _allManagerSkillsButton is { IsDestroyed: false }) return;
        var button = Overlays.Add(new AllManagerSkillsButton());
        button.Initialize(Controller.PositionAllManagerSkillsButton);
        _allManagerSkillsButton = button;
        Log.Info("<b>SpawnAllManagerSkillsButton</b>");
    }

    public void CleanUp()
    {
        RemoveNextShaft();
        _allManagerSkillsButton?.Destroy();
    }

    /// <summary>
    /// A removed blocker may make way for the buy button, so the place is decided anew from the
    /// highest shaft.
    /// </summary>
    protected override void OnStart() =>
        ListenUntilDestroyed(Helper_MineEvents.OnBlockerRemoved, () => CheckNextShaftButton(Controller.GetHighestShaftBuilding()));

    protected override void OnDestroy()
    {
        CleanUp();
        base.OnDestroy();
    }

    BuildingShaftView? SpawnShaft(BuildingInstance shaft)
    {
        // Listed before the marker is looked up, so a shaft that gets no figure is still in the
        // list.
        Controller.BuildingShaftsList.Add(shaft);
        var marker = Controller.GetBuildingShaftPosition(shaft.Number);
        if (SpawnFigure<BuildingShaftView>(shaft, marker, "mine") is not { } view) return null;
        view.SpawnStorageCounter(shaft);
        Controller.AddBuildingMineView(view);
        // The highest number comes from the mine's data, not from the figures made so far, so
        // lower shafts don't put up a button during a load.
        if (shaft.Number == HighestShaft) CheckNextShaftButton(shaft);
        SpawnAllManagerSkillsButton();
        Log.Info($"   <color=blue>SpawnBuildingMineView</color> - Id={shaft.Id}, Number={shaft.Number}");
        return view;
    }

    static BuildingElevatorView? SpawnElevator(BuildingInstance elevator)
    {
        Controller.BuildingElevatorsList.Add(elevator);
        var marker = Controller.GetBuildingElevatorPosition();
        if (SpawnFigure<BuildingElevatorView>(elevator, marker, "elevator") is not { } view) return null;
        view.SpawnStorageCounter(elevator);
        Controller.AddBuildingElevatorView(view);
        Log.Info($"   <color=blue>SpawnBuildingElevatorView</color> - Id={elevator.Id}");
        return view;
    }

    static BuildingWarehouseView? SpawnWarehouse(BuildingInstance warehouse)
    {
        Controller.BuildingWarehousesList.Add(warehouse);
        var marker = Controller.GetBuildingWarehousePosition();
        if (SpawnFigure<BuildingWarehouseView>(warehouse, marker, "warehouse") is not { } view) return null;
        Controller.AddBuildingWarehouseView(view);
        Log.Info($"   <color=blue>SpawnBuildingWarehouseView</color> - Id={warehouse.Id}");
        return view;
    }

    /// <summary>
    /// Makes a figure at its marker with an empty manager's place; SpawnBuildingView adds the
    /// manager afterwards. Without a marker it logs an error and returns null, and the callers then
    /// skip counters and view lists.
    /// </summary>
    static T? SpawnFigure<T>(BuildingInstance building, Node? marker, string kind) where T : BuildingView, new()
    {
        if (marker is null)
        {
            Log.Error($"Can't find position for {kind} {building.Number}");
            return null;
        }
        var view = PlaceAt(marker, new T());
        view.Initialize(building);
        view.SpawnEmptyManager(building);
        return view;
    }

    /// <summary>
    /// The figure joins the container first, so that its world position is set under its new
    /// parent.
    /// </summary>
    static T PlaceAt<T>(Node marker, T figure) where T : Node
    {
        Controller.BuildingsContainer.Add(figure).WorldPosition = marker.WorldPosition;
        return figure;
    }

    void RemoveNextShaft()
    {
        _newShaftButton?.Destroy();
        _buildingSite?.Destroy();
        _mineBlocker?.Destroy();
        _mineBlockerButton?.Destroy();
    }
}
