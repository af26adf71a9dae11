/*
 * Gives a building its figure in the mine. Initialize ties the view to its BuildingInstance, adds
 * the marker nodes, has the subclass draw itself and place them in Build, and only then adds the
 * upgrade button. The button and the storage counter go on the menu's overlay layer and the
 * managers into the mine's units container, so none of them is a child of this node. Initialize
 * itself spawns neither the counter nor a manager. Later, OnManagerAssigned swaps the manager and
 * the empty place.
 */
using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>A building's figure: its markers, its overlays, and its manager or the empty place of one.</summary>
public abstract class BuildingView : Node
{
    Node? _manager;
    Node? _emptyManager;

    public int Id { get; private set; }
    public int Number { get; private set; }
    public BuildingUpgradeButton? UpgradeButton { get; private set; }
    public StorageView? StorageCounter { get; private set; }
    /// <summary>
    /// Searched for below the empty place on each read. It is null until SpawnEmptyManager has run
    /// for a building without a manager.
    /// </summary>
    public UnitClick? EmptyManagerPlace => _emptyManager?.Find<UnitClick>();

    // Each kind of building gives these their places.
    protected Node PositionUpgradeButton { get; } = new();
    protected Node PositionStorageCounter { get; } = new();
    protected Node TargetLoading { get; } = new();
    protected Node TargetUnloading { get; } = new();
    protected Node TargetManager { get; } = new();

    public Node GetTargetLoading() => TargetLoading;
    public Node GetTargetUnloading() => TargetUnloading;
    public Node GetTargetManager() => TargetManager;

    public void Initialize(BuildingInstance building)
    {
        (Id, Number, building.BuildingView) = (building.Id, building.Number, this);
        // The markers become children before Build runs, so the places it gives them count from
        // this view.
        this.With(PositionUpgradeButton, PositionStorageCounter, TargetLoading, TargetUnloading, TargetManager);
        Build(building);
        // Has to follow Build, which gives PositionUpgradeButton its place.
        SpawnUpgradeButton(building);
        ListenUntilDestroyed(Helper_MineEvents.OnManagerAssigned, OnManagerAssigned);
    }

    public void SpawnUpgradeButton(BuildingInstance building)
    {
        if (UpgradeButton is not null) return;
        UpgradeButton = MenuController.Instance.UpgradeButtonsContainer.Add(new BuildingUpgradeButton());
        UpgradeButton.Initialize(building, PositionUpgradeButton);
        // The shaft button made last wins, and Scroller.ScrollToBottom centres on it, so the
        // deepest shaft has to be spawned last.
        if (building.BuildingType == BuildingType.Shaft) MenuController.Instance.LatestMineUpgradeButton = UpgradeButton;
        else this.With(
            new TutorialShowCoreHigher(UpgradeButton, TutorialStep.FirstIdle) { PopsIn = true },
            new TutorialShowMenuHigher(UpgradeButton, TutorialStep.FirstIdle));
    }

    public void SpawnStorageCounter(BuildingInstance building)
    {
        if (StorageCounter is not null) return;
        StorageCounter = MenuController.Instance.UpgradeButtonsContainer.Add(new StorageView(building));
        // The counter works out its place from the marker once, in Follow. Both the marker and
        // this view must stand where they belong before the call.
        StorageCounter.Initialize(PositionStorageCounter);
    }

    public void SpawnManager(BuildingInstance building)
    {
        if (building.Manager is not { } manager) return;
        Log.Info("SpawnManager");
        var view = MineController.Instance.UnitsContainer.Add(new UnitManagerView(manager, building));
        // The warehouse has its balcony on the left of the tower, so its manager is turned round.
        if (building.BuildingType == BuildingType.Warehouse) view.Mirrored();
        view.Initialize();
        _manager = view;
    }

    public void SpawnEmptyManager(BuildingInstance building)
    {
        if (building.HasManager()) return;
        Log.Info("SpawnEmptyManager");
        var place = new EmptyManagerView();
        place.Initialize(building);
        var plus = new SpriteNode("figures/manager_plus").AtPx(0, -62)
            .With(new Flicker { Stretch = new Vector2(0.08f), Speed = 0.3f });
        var outline = new SpriteNode("figures/manager_empty").Scaled(FigureScale).With(plus).InOrder(MineOrder.Manager);
        var figure = new Node().With(outline).With(place, new UnitClick(104, 170, place.Click));
        var gate = new TutorialShowCoreHigher(figure, TutorialStep.FirstIdleManager) { PopsIn = true };
        // The place is no child of the marker: it copies the marker's world position now and won't
        // follow if the building moves later.
        _emptyManager = MineController.Instance.UnitsContainer.Add(new Node().At(TargetManager.WorldPosition).With(figure).With(gate));
    }

    public void RemoveManager() => _manager?.Destroy();
    public void RemoveEmtpyManager() => _emptyManager?.Destroy();

    /// <summary>Draws the building and places its markers.</summary>
    protected abstract void Build(BuildingInstance building);

    /// <summary>
    /// The button sits on the overlay layer and would outlive the view if it weren't destroyed
    /// here.
    /// </summary>
    protected override void OnDestroy() => UpgradeButton?.Destroy();

    /// <summary>A tower with its flag, and the balcony on which its manager stands.</summary>
    protected Node Tower(SpriteNode tower, float flagHeight, bool balconyOnLeft)
    {
        // The sign both mirrors the balcony sprite and picks the side it is moved to.
        var side = balconyOnLeft ? -1 : 1;
        var flag = new SpriteScenery("flag").AtPx(0, -flagHeight)
            .With(new Flicker { Stretch = new Vector2(0.12f, -0.06f), Sway = 6, Speed = 0.5f });
        var balcony = new SpriteNode("mine/balcony") { Scale = new Vector2(side, 1) }.AtPx(side * (balconyOnLeft ? 164 : 152), -214);
        // The manager stands 16 pixels further out than the balcony: at -180 on the left, or 168
        // on the right. This is local to the tower's node, so it fits only while that node stays
        // at the view's origin.
        TargetManager.Position = balcony.Position + Px(side * 16, 0);
        return new Node().With(balcony, flag, tower).InOrder(MineOrder.Tower);
    }

    void OnManagerAssigned(BuildingInstance building)
    {
        // The event is raised for the whole mine, so each view picks out its own building.
        if (building.Id != Id) return;
        Log.Info($"OnManagerAssigned - type={building.BuildingType}, id={building.Id}, number={building.Number}, "
            + $"Id={Id}, Number={Number}, Mine={MineController.Instance.Number}");
        // Both figures go before either is spawned. The two spawn methods check the building
        // themselves, so calling both leaves just the one that fits.
        RemoveManager();
        RemoveEmtpyManager();
        SpawnManager(building);
        SpawnEmptyManager(building);
    }
}
