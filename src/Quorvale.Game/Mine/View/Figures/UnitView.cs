using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>A worker's figure. It paces the worker's cycle: it waits or walks as it is told, and then asks for the next step.</summary>
public abstract class UnitView(UnitInstance worker) : Node
{
    const float PositionOffset = 0.08f;

    readonly Node _unitContainer = new();
    readonly Node _idleArrow = MineEffects.SleepMarks().Hidden();
    readonly Node _collider = new();

    public UnitInstance UnitInstance => worker;
    public UnitStatusbarView Statusbar { get; } = new();
    public UnitAnimations Anim { get; private set; } = null!;

    /// <summary>The area that starts the worker. It is enabled only while the worker is idle.</summary>
    public UnitClick TapArea { get; private set; } = null!;

    public bool IsAsleep => _idleArrow.Active;

    /// <summary>World units a second for each point of the worker's movement speed.</summary>
    protected abstract float WalkFactor { get; }

    /// <summary>The figure's extent in pixels.</summary>
    protected abstract Vector2 Size { get; }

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
        WorldPosition = Home ?? WorldPosition;
        OnUnitIdle(worker.Id);
        if (Building.HasManager()) RandomPlacement();

        ListenUntilDestroyed(Helper_MineEvents.OnUnitIdle, OnUnitIdle);
        ListenUntilDestroyed(Helper_MineEvents.OnUnitLoad, (id, duration) => OnWait(id, UnitAction.Load, duration));
        ListenUntilDestroyed(Helper_MineEvents.OnUnitUnload, (id, duration) => OnWait(id, UnitAction.Unload, duration));
        ListenUntilDestroyed(Helper_MineEvents.OnUnitWalkToLoad, id => OnWalk(id, UnitAction.WalkToLoad));
        ListenUntilDestroyed(Helper_MineEvents.OnUnitWalkToUnload, id => OnWalk(id, UnitAction.WalkToUnload));
    }

    /// <summary>Makes the monster of the worker's shaft flinch.</summary>
    public void Hit()
    {
        if (Building.BuildingView is BuildingShaftView shaft) shaft.EnemyAnim.AnimationHit();
        else Log.Error("Can't find BuildingShaftView on ParentBuilding");
    }

    public void SetIdleArrow(bool shown) => _idleArrow.Active = shown;

    public Node GetIdleArrowPosition() => _idleArrow;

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
        if (UnloadTarget is { } from && LoadTarget is { } to) WorldPosition = Vector2.Lerp(from, to, Chance.Value);
    }

    void Assemble()
    {
        var animator = Attach(Build(_unitContainer));
        Anim = Attach(new UnitAnimations(animator, this));
        var reach = Add(new Node().With(_collider));
        TapArea = _collider.Attach(new UnitClick(Size.X, Size.Y, Click));
        if (WakesFrom is { } step) Attach(new TutorialShowCoreHigher(reach, step));
        _unitContainer.InOrder(MineOrder.Worker + worker.Id * 100 - worker.Number * 50);
        var sprites = Add(new Node().With(_unitContainer, Statusbar.AtPx(0, -Size.Y), _idleArrow.AtPx(36, 24 - Size.Y)));
        Attach(new UnitHider(Standing(Size.X, Size.Y).Inset(-0.5f), sprites, animator));
    }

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

    void OnWait(int id, UnitAction action, float duration)
    {
        if (id != worker.Id) return;
        Begin(action);
        StartRoutine(LoadRoutine(duration));
    }

    void OnWalk(int id, UnitAction action)
    {
        if (id != worker.Id) return;
        Begin(action);
        // Without a target the walk ends where it began, and the cycle goes on.
        StartRoutine(MoveToTargetRoutine((action == UnitAction.WalkToLoad ? LoadTarget : UnloadTarget) ?? WorldPosition));
    }

    void Begin(UnitAction action)
    {
        StopAllRoutines();
        Statusbar.Initialize(action is UnitAction.Load or UnitAction.Unload && ShowsStatusbar, reverse: action == UnitAction.Unload);
        _collider.Active = action == UnitAction.Idle;
        SetIdleArrow(action == UnitAction.Idle && !Building.HasManager());
        Show(action);
    }

    IEnumerable<WaitFor> LoadRoutine(float duration)
    {
        for (var progress = 0f; progress < duration;)
        {
            progress += Helper_Managers.GetSkillValueLoadSpeed(Building.Manager) * Time.Delta;
            Statusbar.SetProgress(progress / duration);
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
