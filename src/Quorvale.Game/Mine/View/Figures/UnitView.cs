using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>A worker's figure, which paces the cycle: it waits or walks as it is told, and then asks for the next step.</summary>
public abstract class UnitView(UnitInstance worker) : Node
{
    protected const float PositionOffset = 0.08f;

    readonly Node _unitContainer = new();
    readonly Node _idleArrowPosition = new();
    readonly Node _collider = new();
    Node? _idleArrow;

    public UnitInstance UnitInstance => worker;
    public UnitStatusbarView Statusbar { get; } = new();
    public UnitAnimations Anim { get; private set; } = null!;

    /// <summary>The area that starts the worker. It is enabled only while the worker is idle.</summary>
    public UnitClick TapArea { get; private set; } = null!;

    public bool IsAsleep => _idleArrow is { Active: true };

    /// <summary>World units a second for each point of the worker's movement speed.</summary>
    protected abstract float WalkFactor { get; }

    /// <summary>The figure's extent in pixels.</summary>
    protected abstract Vector2 Size { get; }

    /// <summary>All that is seen and tapped of the worker. It may stand aside from the point that walks.</summary>
    protected Node Figure { get; } = new();

    protected BuildingInstance Building => worker.ParentBuilding!;
    protected virtual Vector2? LoadTarget => OffsetPosition(Building.BuildingView?.GetTargetLoading());
    protected Vector2? UnloadTarget => OffsetPosition(Building.BuildingView?.GetTargetUnloading());
    protected virtual Vector2? Home => UnloadTarget;
    protected virtual bool ShowsStatusbar => true;

    /// <summary>Before this step the worker sleeps through taps: the tutorial would take an empty trip for a delivery.</summary>
    protected virtual TutorialStep? WakesFrom => null;

    public void Initialize()
    {
        // The worker outlives its figure, and may have been in mid-cycle when its mine was left.
        (worker.NextAction, worker.NextActionCounter, worker.StoredGold) = (UnitAction.Idle, -1, 0);
        Assemble();
        SetPosition(Home ?? WorldPosition);
        SpawnIdleArrow();
        AdjustSpriteOrder();
        OnUnitIdle(worker.Id);
        if (Building.HasManager()) RandomPlacement();

        ListenUntilDestroyed(Helper_MineEvents.OnUnitIdle, OnUnitIdle);
        ListenUntilDestroyed(Helper_MineEvents.OnUnitLoad, OnUnitLoad);
        ListenUntilDestroyed(Helper_MineEvents.OnUnitUnload, OnUnitUnload);
        ListenUntilDestroyed(Helper_MineEvents.OnUnitWalkToLoad, OnUnitWalkToLoad);
        ListenUntilDestroyed(Helper_MineEvents.OnUnitWalkToUnload, OnUnitWalkToUnload);
    }

    /// <summary>Waits, whether for loading or unloading, and then asks for the next step.</summary>
    public void Load(float duration) => Pace(LoadRoutine(duration));

    /// <summary>Walks, and then asks for the next step. Without a target the walk ends where it began.</summary>
    public void Move(Vector2? target) => Pace(MoveToTargetRoutine(target ?? WorldPosition));

    // A routine can end, and the next begin, before StartRoutine has returned, so a handle to it would be stale.
    public void StopRoutine() => StopAllRoutines();

    /// <summary>Makes the monster of the worker's shaft flinch.</summary>
    public void Hit()
    {
        if (Building.BuildingView is BuildingShaftView shaft) shaft.EnemyAnim.AnimationHit();
        else Log.Error("Can't find BuildingShaftView on ParentBuilding");
    }

    public void SetPosition(Vector2 position) => WorldPosition = position;
    public void SetIdleArrow(bool shown) => _idleArrow?.Active = shown;
    public void UnitVisible(bool visible) => SetIdleArrow(visible);
    public void SetCollider(bool enabled) => _collider.Active = enabled;
    public void SetStatusbar(bool enabled, bool reverse) => Statusbar.Initialize(enabled && ShowsStatusbar, reverse);
    public void SetStatusbarProgress(float progress) => Statusbar.SetProgress(progress);

    /// <summary>Makes the figure, facing right, and the clips that move it.</summary>
    protected abstract Animator Build(Node body);

    /// <summary>Has the figure look the part for what the worker begins to do.</summary>
    protected abstract void Show(UnitAction action);

    protected void FlipUnit(bool flip) => _unitContainer.Scale = new Vector2(flip ? -1 : 1, 1);

    protected void Play(UnitAction action) => Anim.AnimationState(action switch
    {
        UnitAction.Load => UnitAnimations.Load,
        UnitAction.Unload => UnitAnimations.Unload,
        UnitAction.WalkToLoad or UnitAction.WalkToUnload => UnitAnimations.Move,
        _ => UnitAnimations.Idle,
    });

    protected virtual void RandomPlacement()
    {
        if (UnloadTarget is { } from && LoadTarget is { } to) SetPosition(Vector2.Lerp(from, to, Chance.Value));
    }

    void Assemble()
    {
        var animator = Attach(Build(_unitContainer));
        Anim = Attach(new UnitAnimations(animator, this));
        var reach = Figure.Add(new Node().With(_collider));
        TapArea = _collider.Attach(new UnitClick(Size.X, Size.Y, Click));
        if (WakesFrom is { } step) Attach(new TutorialShowCoreHigher(reach, step));
        var sprites = new Node().With(_unitContainer, Statusbar.AtPx(0, -Size.Y), _idleArrowPosition.AtPx(36, 24 - Size.Y));
        Add(Figure.With(sprites)).Attach(new UnitHider(Standing(Size.X, Size.Y).Inset(-0.5f), sprites, animator));
    }

    void SpawnIdleArrow() => _idleArrow ??= _idleArrowPosition.Add(MineEffects.SleepMarks().Hidden());

    void AdjustSpriteOrder() => _unitContainer.InOrder(MineOrder.Worker + worker.Id * 100 - worker.Number * 50);

    void Click()
    {
        Log.Info($"UnitView clicked - Id={worker.Id}, Type={worker.UnitType}");
        MineController.Instance.MineLogicController?.StartCycle(worker);
        if (TutorialController.Instance.IsMeetingTheWorkers) TutorialController.Instance.RaiseTutorialCoreSubStepEvent();
    }

    Vector2? OffsetPosition(Node? target) => target?.WorldPosition + new Vector2(worker.Number * PositionOffset, 0);

    void OnUnitIdle(int id)
    {
        if (id == worker.Id) Begin(UnitAction.Idle);
    }

    void OnUnitLoad(int id, float duration)
    {
        if (id == worker.Id) Begin(UnitAction.Load).Load(duration);
    }

    void OnUnitUnload(int id, float duration)
    {
        if (id == worker.Id) Begin(UnitAction.Unload).Load(duration);
    }

    void OnUnitWalkToLoad(int id)
    {
        if (id == worker.Id) Begin(UnitAction.WalkToLoad).Move(LoadTarget);
    }

    void OnUnitWalkToUnload(int id)
    {
        if (id == worker.Id) Begin(UnitAction.WalkToUnload).Move(UnloadTarget);
    }

    UnitView Begin(UnitAction action)
    {
        SetStatusbar(action is UnitAction.Load or UnitAction.Unload, reverse: action == UnitAction.Unload);
        SetCollider(action == UnitAction.Idle);
        SetIdleArrow(action == UnitAction.Idle && !Building.HasManager());
        Show(action);
        return this;
    }

    void Pace(IEnumerable<WaitFor> routine)
    {
        StopRoutine();
        StartRoutine(routine);
    }

    IEnumerable<WaitFor> LoadRoutine(float duration)
    {
        for (var progress = 0f; progress < duration;)
        {
            progress += Helper_Managers.GetSkillValueLoadSpeed(Building.Manager) * Time.Delta;
            SetStatusbarProgress(progress / duration);
            yield return WaitFor.NextFrame;
        }
        MineController.Instance.MineLogicController?.ExecuteNextAction(worker);
    }

    // The figures' container stands at the world's origin, so a position in it is a world position.
    IEnumerable<WaitFor> MoveToTargetRoutine(Vector2 target)
    {
        while (Position != target)
        {
            var (distance, step) = (Vector2.Distance(Position, target), worker.GetMovementSpeed() * WalkFactor * Time.Delta);
            Position = step >= distance ? target : Vector2.Lerp(Position, target, step / distance);
            yield return WaitFor.NextFrame;
        }
        MineController.Instance.MineLogicController?.ExecuteNextAction(worker);
    }
}
