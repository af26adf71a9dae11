namespace Quorvale.Game.Mine;

/// <summary>
/// The cycle that every worker goes through. It keeps no time: a step moves gold and announces a wait or a walk, and the
/// worker's figure calls <see cref="ExecuteNextAction"/> when that is over. A wait of zero ends inside the announcement,
/// so every step has finished changing the worker before it raises its event.
/// </summary>
public sealed class MineLogicController(MineInstance mine)
{
    public void StartCycle(UnitInstance worker)
    {
        if (worker.NextAction != UnitAction.Idle) return;
        worker.NextActionCounter = -1;
        if (worker.UnitType == UnitType.Shaft) Load(worker);
        else WalkToLoad(worker);
    }

    public void StartCycleWithWalkingToLoad(UnitInstance worker)
    {
        worker.NextActionCounter = -1;
        WalkToLoad(worker);
    }

    public void StartCycleWithWalkingToUnload(UnitInstance worker)
    {
        worker.NextActionCounter = -1;
        WalkToUnload(worker);
    }

    public void ExecuteNextAction(UnitInstance worker)
    {
        switch (worker.NextAction)
        {
            case UnitAction.Load: Load(worker); break;
            case UnitAction.Unload: Unload(worker); break;
            case UnitAction.WalkToLoad: WalkToLoad(worker); break;
            case UnitAction.WalkToUnload: WalkToUnload(worker); break;
            case UnitAction.EndCycle: EndCycle(worker); break;
            case UnitAction.Idle: break;
            default: Log.Error("No valid next action found..."); break;
        }
    }

    public BuildingInstance? GetMineByNumber(int number) => Find(BuildingType.Shaft, number);

    static void WalkToLoad(UnitInstance worker)
    {
        worker.NextActionCounter++;
        worker.NextAction = worker.UnitType == UnitType.Shaft ? UnitAction.EndCycle : UnitAction.Load;
        Helper_MineEvents.RaiseWalkToLoadEvent(worker.Id);
    }

    static void WalkToUnload(UnitInstance worker)
    {
        worker.NextAction = UnitAction.Unload;
        Helper_MineEvents.RaiseWalkToUnloadEvent(worker.Id);
    }

    void Load(UnitInstance worker)
    {
        ChooseSource(worker);
        var wait = worker.Load();
        var goesDeeper = worker.UnitType == UnitType.Elevator
            && worker.NextActionCounter < Helper_Mines.GetHighestShaftNumber(mine)
            && worker.StoredGold < worker.GetCapacity();

        if (wait != 0)
        {
            worker.NextAction = goesDeeper ? UnitAction.WalkToLoad : UnitAction.WalkToUnload;
            Helper_MineEvents.RaiseUnitLoadEvent(worker.Id, wait);
        }
        else if (goesDeeper)
        {
            // The cabin is at this stop already, so the walk ends at once and the next step sends it on without a pause.
            worker.NextAction = UnitAction.WalkToLoad;
            Helper_MineEvents.RaiseWalkToLoadEvent(worker.Id);
        }
        else
        {
            WalkToUnload(worker);
        }
    }

    void Unload(UnitInstance worker)
    {
        var wait = worker.GetUnloadTime();
        var isMiner = worker.UnitType == UnitType.Shaft;
        worker.NextAction = isMiner ? UnitAction.WalkToLoad : UnitAction.EndCycle;
        if (isMiner) worker.Unload();
        TellTutorial();
        if (isMiner || wait != 0) Helper_MineEvents.RaiseUnitUnloadEvent(worker.Id, wait);
        else EndCycle(worker);
    }

    void EndCycle(UnitInstance worker)
    {
        worker.Unload();
        TellTutorial();
        worker.NextAction = UnitAction.Idle;
        if (worker.ParentBuilding?.HasManager() == true) StartCycle(worker);
        else Helper_MineEvents.RaiseUnitIdleEvent(worker.Id);
    }

    static void TellTutorial()
    {
        if (TutorialController.Instance.IsMeetingTheWorkers) TutorialController.Instance.GetTutorialStep();
    }

    void ChooseSource(UnitInstance worker)
    {
        if (worker.UnitType == UnitType.Elevator) worker.LoadBuilding = GetMineByNumber(worker.NextActionCounter);
        if (worker.UnitType != UnitType.Warehouse) return;
        if (Find(BuildingType.Elevator, 0) is { } elevator) worker.LoadBuilding = elevator;
        else Log.Error("_buildingElevatorsList.Count is 0...");
    }

    BuildingInstance? Find(BuildingType type, int number) =>
        mine.Buildings.Find(building => building.BuildingType == type && building.Number == number);
}
