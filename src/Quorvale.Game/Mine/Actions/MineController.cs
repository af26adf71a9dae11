/*
 * Keeps the loaded mine together with its building and worker lists and its views, and gives other
 * code one point to reach them. OnCreate registers the controller in State, from which Instance
 * and LoadedMine read, and OnDestroy removes it. Initialize attaches the mine; before that,
 * Number, Prestige, Continent and GoldType give defaults, while MineInstance throws. Positions and
 * views are handed in through the Add methods, and UpdateElevatorShaft then joins the elevator to
 * the highest-numbered shaft view.
 */
namespace Quorvale.Game.Mine;

/// <summary>The mine in the scene: its buildings, workers and figures, and what the player can do to it.</summary>
/// <remarks>It sits on the mine object, so each load brings a new one, which registers itself on entering the scene.</remarks>
public sealed partial class MineController : Component
{
    /// <summary>
    /// Reached through World.Current and not a static field, so the registration belongs to one
    /// world.
    /// </summary>
    sealed class State { public MineController? Current; }

    readonly List<BuildingShaftPositionView> _shaftPositions = [];
    BuildingElevatorPositionView? _elevatorPosition;
    BuildingWarehousePositionView? _warehousePosition;
    MineInstance? _mine;

    /// <summary>Between two mines this is a blank controller without a mine, which is never registered.</summary>
    public static MineController Instance => S.Current ?? new();

    /// <summary>None before the first load and between two mines.</summary>
    public static MineInstance? LoadedMine => S.Current?._mine;

    static State S => World.Current.Get<State>();

    /// <summary>
    /// Setting this only stores the mine; Initialize also marks it active, extends the elevator and
    /// listens for the main menu.
    /// </summary>
    public MineInstance MineInstance
    {
        get => _mine ?? throw new InvalidOperationException("No mine is loaded.");
        set => _mine = value;
    }

    /// <summary>
    /// 0 is also the number of a real mine, the one whose first shaft ends the tutorial, so test
    /// LoadedMine to learn whether one is loaded.
    /// </summary>
    public int Number => _mine?.Number ?? 0;
    public int Prestige => _mine?.Prestige ?? 0;
    public int Continent => _mine?.MineDefinition.Continent ?? 0;
    public GoldType GoldType => _mine?.MineDefinition.GoldType ?? GoldType.GoldStandard;

    /// <summary>None until the load has spawned every figure.</summary>
    public MineLogicController? MineLogicController { get; set; }

    public List<BuildingInstance> BuildingShaftsList { get; } = [];
    public List<BuildingInstance> BuildingElevatorsList { get; } = [];
    public List<BuildingInstance> BuildingWarehousesList { get; } = [];
    public List<UnitInstance> UnitsShaftList { get; } = [];
    public List<UnitInstance> UnitsElevatorList { get; } = [];
    public List<UnitInstance> UnitsWarehouseList { get; } = [];
    public List<BuildingShaftView> BuildingShaftsViewList { get; } = [];
    public BuildingElevatorView? BuildingElevatorView { get; private set; }
    public BuildingWarehouseView? BuildingWarehouseView { get; private set; }

    // The mine object gives these their places.
    public Node BuildingsContainer { get; init; } = new();
    public Node UnitsContainer { get; init; } = new();
    public Node PositionAllManagerSkillsButton { get; init; } = new();
    public Node PositionThessanButton { get; init; } = new();
    public Node PositionBoosterCastleButton { get; init; } = new();
    public Node PositionAdCastleBasementChest { get; init; } = new();

    public void Initialize(MineInstance mine)
    {
        Log.Info($"<color=yellow>MineController.Initialize</color> - Number={mine.Number}");
        _mine = mine;
        Helper_Mines.MarkMineAsActive(mine.Number);
        UpdateElevatorShaft();
        // Tied to this controller's life, because each load makes a new one and an old one must
        // not go on asking for offline gold.
        ListenUntilDestroyed(Helper_MenuEvents.OnMainMenuStart, RequestOfflineGold);
    }

    public void AddBuildingMinePosition(BuildingShaftPositionView position) =>
        AddOnce(_shaftPositions, position, "BuildingMinePositionView");

    /// <summary>
    /// A second position is logged as an error and still takes the place of the first, whereas
    /// AddOnce leaves its list as it was.
    /// </summary>
    public void AddBuildingElevatorPosition(BuildingElevatorPositionView position) =>
        _elevatorPosition = Replace(_elevatorPosition, position);

    public void AddBuildingWarehousePosition(BuildingWarehousePositionView position) =>
        _warehousePosition = Replace(_warehousePosition, position);

    public void AddBuildingMineView(BuildingShaftView view) => AddOnce(BuildingShaftsViewList, view, "BuildingMineView");
    public void AddBuildingElevatorView(BuildingElevatorView view) => BuildingElevatorView = Replace(BuildingElevatorView, view);
    public void AddBuildingWarehouseView(BuildingWarehouseView view) => BuildingWarehouseView = Replace(BuildingWarehouseView, view);

    /// <summary>
    /// Null, with an error in the log, when no position has this number; GetShaftBuildingView gives
    /// null silently.
    /// </summary>
    public BuildingShaftPositionView? GetBuildingShaftPosition(int number)
    {
        var position = _shaftPositions.Find(position => position.Number == number);
        if (position is null) Log.Error($"Can't find mine position {number}");
        return position;
    }

    public BuildingElevatorPositionView? GetBuildingElevatorPosition() => _elevatorPosition;
    public BuildingWarehousePositionView? GetBuildingWarehousePosition() => _warehousePosition;
    /// <summary>
    /// Last means the highest number, not the latest added. An empty list gives null.
    /// </summary>
    public BuildingShaftView? GetLastShaftBuildingView() => BuildingShaftsViewList.MaxBy(view => view.Number);
    public BuildingShaftView? GetShaftBuildingView(int number) => BuildingShaftsViewList.Find(view => view.Number == number);
    public BuildingInstance? GetHighestShaftBuilding() => BuildingShaftsList.MaxBy(shaft => shaft.Number);

    public void UpdateElevatorShaft()
    {
        // Does nothing until both a shaft view and the elevator view are registered. Registering
        // doesn't call this, so it must run again after views are added.
        if (GetLastShaftBuildingView() is { } last) BuildingElevatorView?.ExtendShaftToObject(last);
    }

    protected override void OnCreate() => S.Current = this;
    protected override void OnStart() => Log.Info("<color=yellow><b>MineController.Start</b></color>");

    protected override void OnDestroy()
    {
        // A new mine's controller may register before the old one is destroyed. If A goes after B
        // has registered, Current is B and stays.
        if (S.Current == this) S.Current = null;
    }

    static void AddOnce<T>(List<T> list, T item, string name)
    {
        if (list.Contains(item)) Log.Error($"{name} already in list...");
        else list.Add(item);
    }

    static T Replace<T>(T? current, T next) where T : class
    {
        if (current is not null) Log.Error($"{typeof(T).Name} already set... (Is this even a problem?)");
        return next;
    }
}
