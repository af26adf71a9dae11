/*
 * Carries what happens to the buildings, units and managers of a mine to its listeners. As in
 * Helper_MenuEvents, the delegate type picks the event out of the current World, and a raise calls
 * the handlers before it returns. The events are broadcasts: a raise about one unit calls the
 * listeners of all units, and each has to compare the id or instance with its own. Their handlers
 * should therefore reject a foreign id before doing anything costly.
 */
using static Quorvale.Game.Core.WorldEvents;

namespace Quorvale.Game.Core;

/// <summary>What happens in the loaded mine. Listeners pick out their own worker or building by its run-time id.</summary>
public static class Helper_MineEvents
{
    public delegate void MineStartHandler();
    public static Event<MineStartHandler> OnMineStart => Of<MineStartHandler>();
    public static void RaiseMineStartEvent() => OnMineStart.Handlers?.Invoke();

    /// <summary>The id is -1 after a deluxe upgrade, which concerns every building.</summary>
    public delegate void BuildingUpgradeHandler(int buildingId);
    /// <summary>
    /// A listener that only tests for its own id would miss the deluxe upgrade, so it has to accept
    /// -1 as well.
    /// </summary>
    public static Event<BuildingUpgradeHandler> OnBuildingUpgrade => Of<BuildingUpgradeHandler>();
    public static void RaiseBuildingUpgradeEvent(int buildingId) => OnBuildingUpgrade.Handlers?.Invoke(buildingId);

    /// <summary>
    /// Carries the new content of the storage and not the difference, so a listener can show it as
    /// it is, and a missed raise is made good by the next one.
    /// </summary>
    public delegate void StorageChangedHandler(int buildingId, double newStorageAmount);
    public static Event<StorageChangedHandler> OnStorageChanged => Of<StorageChangedHandler>();
    public static void RaiseStorageChangedEvent(int buildingId, double newStorageAmount) =>
        OnStorageChanged.Handlers?.Invoke(buildingId, newStorageAmount);

    /// <summary>
    /// The duration travels with the event, so a listener can fit its animation to it without
    /// asking the unit.
    /// </summary>
    public delegate void UnitLoadHandler(int unitId, float duration);
    public static Event<UnitLoadHandler> OnUnitLoad => Of<UnitLoadHandler>();
    public static void RaiseUnitLoadEvent(int unitId, float duration) => OnUnitLoad.Handlers?.Invoke(unitId, duration);

    public delegate void UnitUnloadHandler(int unitId, float duration);
    public static Event<UnitUnloadHandler> OnUnitUnload => Of<UnitUnloadHandler>();
    public static void RaiseUnitUnloadEvent(int unitId, float duration) => OnUnitUnload.Handlers?.Invoke(unitId, duration);

    public delegate void UnitWalkToLoadHandler(int unitId);
    public static Event<UnitWalkToLoadHandler> OnUnitWalkToLoad => Of<UnitWalkToLoadHandler>();
    /// <summary>
    /// The name leaves out "Unit", but this raises OnUnitWalkToLoad. Unlike loading, walking comes
    /// without a duration.
    /// </summary>
    public static void RaiseWalkToLoadEvent(int unitId) => OnUnitWalkToLoad.Handlers?.Invoke(unitId);

    public delegate void UnitWalkToUnloadHandler(int unitId);
    public static Event<UnitWalkToUnloadHandler> OnUnitWalkToUnload => Of<UnitWalkToUnloadHandler>();
    public static void RaiseWalkToUnloadEvent(int unitId) => OnUnitWalkToUnload.Handlers?.Invoke(unitId);

    public delegate void UnitIdleHandler(int unitId);
    public static Event<UnitIdleHandler> OnUnitIdle => Of<UnitIdleHandler>();
    public static void RaiseUnitIdleEvent(int unitId) => OnUnitIdle.Handlers?.Invoke(unitId);

    public delegate void BlockerRemovedHandler();
    public static Event<BlockerRemovedHandler> OnBlockerRemoved => Of<BlockerRemovedHandler>();
    public static void RaiseBlockerRemovedEvent() => OnBlockerRemoved.Handlers?.Invoke();

    public delegate void ManagerUpdatedHandler();
    public static Event<ManagerUpdatedHandler> OnManagerUpdated => Of<ManagerUpdatedHandler>();
    public static void RaiseManagerUpdatedEvent() => OnManagerUpdated.Handlers?.Invoke();

    /// <summary>
    /// Hands over the building itself and not its id, so listeners can read its state directly. The
    /// change must be made before the raise, as they run inside it.
    /// </summary>
    public delegate void ManagerAssignedHandler(BuildingInstance buildingInstance);
    public static Event<ManagerAssignedHandler> OnManagerAssigned => Of<ManagerAssignedHandler>();
    public static void RaiseManagerAssignedEvent(BuildingInstance buildingInstance) =>
        OnManagerAssigned.Handlers?.Invoke(buildingInstance);

    public delegate void ManagerSkillUpdateHandler(UnitInstance unitInstance);
    public static Event<ManagerSkillUpdateHandler> OnManagerSkillUpdate => Of<ManagerSkillUpdateHandler>();
    public static void RaiseManagerSkillUpdateEvent(UnitInstance unitInstance) =>
        OnManagerSkillUpdate.Handlers?.Invoke(unitInstance);

    /// <summary>
    /// The speed is given beside the unit, so a listener should use this argument and need not work
    /// it out again.
    /// </summary>
    public delegate void AnimationSpeedUpdateHandler(UnitInstance unitInstance, float speed);
    public static Event<AnimationSpeedUpdateHandler> OnAnimationSpeedUpdate => Of<AnimationSpeedUpdateHandler>();
    public static void RaiseAnimationSpeedUpdateEvent(UnitInstance unitInstance, float speed) =>
        OnAnimationSpeedUpdate.Handlers?.Invoke(unitInstance, speed);
}
