namespace Quorvale.Game.Retention;

/// <summary>
/// What a new player had best do next. It is read off the mine rather than counted in taps, so that it holds after any detour.
/// </summary>
public sealed class TutorialCoach(TutorialStep step, MineController mine)
{
    public enum Aim { BuyShaft, WakeWorker, HireManagers, SaveForManager, RaiseShaft }

    // Until a manager can be had, the guide asks for the work that earns one: an arrow beside a worker under words about hiring misleads.
    public Aim Goal =>
        Shaft is null ? Aim.BuyShaft
        : step <= TutorialStep.AddWarehouse ? Aim.WakeWorker
        : step >= TutorialStep.FirstIdleManager && Managers < Buildings.Count
            ? Buildings.Exists(CanStaff) ? Aim.HireManagers : Aim.SaveForManager
        : Aim.RaiseShaft;

    public BuildingInstance? Shaft => mine.BuildingShaftsList.FirstOrDefault();

    /// <summary>The buildings, in the order in which the gold passes them.</summary>
    public List<BuildingInstance> Buildings { get; } =
        [.. mine.BuildingShaftsList, .. mine.BuildingElevatorsList, .. mine.BuildingWarehousesList];

    public int Managers => Buildings.Count(building => building.HasManager());
    public int WantedLevel => TutorialController.GetLevelAfter(step);

    /// <summary>The worker whom one of the first steps is about.</summary>
    public UnitInstance? IntroducedWorker => (step switch
    {
        TutorialStep.ShaftOnly => mine.UnitsShaftList,
        TutorialStep.AddElevator => mine.UnitsElevatorList,
        TutorialStep.AddWarehouse => mine.UnitsWarehouseList,
        _ => [],
    }).FirstOrDefault();

    /// <summary>A sleeper who has something to do, the one nearest to the treasury first.</summary>
    public UnitInstance? WorkerToWake => Goal == Aim.WakeWorker
        ? IntroducedWorker is { NextAction: UnitAction.Idle } worker ? worker : null
        : Buildings.Where((_, stage) => stage == 0 || Buildings[stage - 1].StoredGold > 0)
            .SelectMany(building => building.Units).LastOrDefault(unit => unit.NextAction == UnitAction.Idle);

    public bool ShouldUpgrade(BuildingInstance? building) =>
        Goal == Aim.RaiseShaft && building is not null && building == Shaft
        && building.Level < WantedLevel && building.IsUpgradePossible(1);

    public bool ShouldStaff(BuildingInstance? building) => building is not null && CanStaff(building) && Goal == Aim.HireManagers;

    static bool CanStaff(BuildingInstance building) =>
        !building.HasManager()
        && (Helper_Managers.GetFreeManagers(building) is [_, ..] || Helper_Managers.CanAffordNextManager(building.BuildingType));
}
