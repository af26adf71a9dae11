/*
 * Draws a carter and his barrow as one figure with one animator. Each clip sets the carter's pose
 * and the tub's tilt from the same phase, so the arms and the barrow move together. When a step
 * begins, UnitView calls Show, which turns the figure, starts the clip and passes the step on to
 * the barrow.
 */
using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>A carter, who pushes a barrow between the elevator's chute and the treasury.</summary>
public sealed class CarterView(UnitInstance worker) : UnitView(worker)
{
    const int Looks = 3;
    const float Grip = 52;

    readonly UnitWarehouseView _cart = new(worker);

    protected override float WalkFactor => 0.22f;
    protected override Vector2 Size => new(200, 160);
    protected override TutorialStep? WakesFrom => TutorialStep.AddWarehouse;

    protected override Animator Build(Node body)
    {
        var carter = new Humanoid(Assets.Atlas($"library/carter_{UnitInstance.Number % Looks}"));
        body.Add(new Node().Scaled(FigureScale).With(Humanoid.Shadow().AtPx(-48, 0), _cart.AtPx(52, 0), carter.AtPx(-48, 0)));
        return new Animator(
            Movement(UnitAnimations.Idle, 2.6f, Pose.Asleep, _ => 9),
            Movement(UnitAnimations.Load, 3, phase => Pose.Awake(phase) with { Arm = Grip }, phase => 1.5f * Pose.Wave(16 * phase)),
            Movement(UnitAnimations.Unload, 0.5f,
                phase => new Pose(Stride: 14, Rise: 3, Lean: -9, Arm: 104 + 6 * Pose.Wave(phase), Lunge: 8),
                phase => -20 - 3 * Pose.Wave(phase)),
            Movement(UnitAnimations.Move, 0.55f, phase => Pose.Walking(phase) with { Lean = -9, Nod = 6, Arm = Grip + 9 },
                phase => 1.5f * Pose.Wave(2 * phase)));

        Clip Movement(string name, float seconds, Func<float, Pose> pose, Func<float, float> tilt) => new(name, seconds, phase =>
        {
            carter.Take(pose(phase));
            _cart.Tilt(tilt(phase));
        });
    }

    protected override void Show(UnitAction action)
    {
        // Loading and unloading keep the direction of the walk before them. Walking to unload
        // faces right, as the figure is built; idling and walking to load are mirrored.
        if (action is not (UnitAction.Load or UnitAction.Unload)) FlipUnit(action != UnitAction.WalkToUnload);
        Play(action);
        // This follows Play, which recalculates the Anim.Speed that the wheel is given.
        _cart.Show(action, Anim.Speed);
    }
}
