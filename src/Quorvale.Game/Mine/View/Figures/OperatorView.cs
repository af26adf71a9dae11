/*
 * Draws the elevator's cabin, its operator and its rope. UnitView moves the node between the
 * targets, and OnUpdate fits the rope to the depth. A single clip serves all steps: Show sets
 * _dozing, which the clip reads as it runs, then passes the step to Cargo and starts or stops the
 * shafts' loading animations.
 */
using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>The elevator's cabin with its operator, hanging on a rope from the tower.</summary>
public sealed class OperatorView(UnitInstance worker) : UnitView(worker)
{
    const float HookHeight = 186;

    readonly SpriteNode _rope = new("mine/rope", MineOrder.Furniture);
    bool _dozing;

    public UnitElevatorLoadFiller Cargo { get; } = new(worker);

    protected override float WalkFactor => 0.94f;
    protected override Vector2 Size => new(170, 172);
    protected override TutorialStep? WakesFrom => TutorialStep.AddElevator;
    /// <summary>
    /// NextActionCounter selects the shaft. If nothing is found for it, the target is null and
    /// UnitView.Move ends the walk where it began.
    /// </summary>
    protected override Vector2? LoadTarget => GetElevatorLoadingPosition(UnitInstance.NextActionCounter)?.WorldPosition;

    protected override Animator Build(Node body)
    {
        var person = new Humanoid(Assets.Atlas("library/operator"));
        var cabin = Joint(0, -HookHeight,
            new SpriteNode("figures/cabin_back"), person.Scaled(0.82f).AtPx(-3, -12), Cargo, new SpriteNode("figures/cabin_front"));
        body.Add(cabin);
        // The rope is a child of the view and not of the body, so it stays when UnitHider switches
        // the cabin off.
        Add(_rope);
        return new Animator(new Clip(UnitAnimations.Idle, 3, phase =>
        {
            person.Take(_dozing ? Pose.Asleep(phase) : Pose.Awake(phase));
            cabin.Rotation = _dozing ? 0 : 0.9f * Pose.Wave(2 * phase);
        }));
    }

    protected override void Show(UnitAction action)
    {
        _dozing = action == UnitAction.Idle;
        Anim.AnimationIdle();
        Cargo.Show(action);
        if (action == UnitAction.Load) StartStorageAnimation();
        else if (action is UnitAction.WalkToLoad or UnitAction.WalkToUnload) StopStorageAnimation();
    }

    protected override void RandomPlacement() { }

    protected override void OnUpdate()
    {
        // The rope is as long as the cabin is deep below GroundY. Its position lies above the hook
        // by that same length, so its upper point keeps one height while the cabin sinks.
        var length = GroundY - Position.Y;
        _rope.Visible = length > 0.01f;
        (_rope.Position, _rope.TiledSize) = (new Vector2(0, Px(HookHeight) + length), new Vector2(Px(12), length));
    }

    static Node? GetElevatorLoadingPosition(int shaftNumber) =>
        MineController.Instance.BuildingElevatorView?.GetTargetLoading(shaftNumber);

    void StartStorageAnimation()
    {
        var number = UnitInstance.NextActionCounter;
        if (MineController.Instance.GetShaftBuildingView(number) is { } shaft) shaft.StartElevatorLoadAnimation();
        else Log.Error($"BuildingShaftView not found: {number}...");
    }

    /// <summary>
    /// Stops all shafts, so it needn't know which one was loading.
    /// </summary>
    static void StopStorageAnimation() =>
        MineController.Instance.BuildingShaftsViewList.ForEach(shaft => shaft.StopElevatorLoadAnimation());
}
