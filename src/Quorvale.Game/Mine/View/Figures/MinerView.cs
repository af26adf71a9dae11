using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>A knight, who strikes the shaft's monster for loot and carries it to the chest.</summary>
public sealed class MinerView(UnitInstance worker) : UnitView(worker)
{
    const int Looks = 3;
    const float Impact = 0.6f;

    // Pixels from one knight to the next and from the first to the last, and how far a crowd pushes the first forward.
    const float WidestGap = 52, LongestLine = 144, Push = 26;

    static readonly Curve SwordArm = new((0, 0), (0.42f, 44), (Impact, -30), (0.74f, -26), (1, 0));
    static readonly Curve Thrust = new((0, 0), (0.42f, -0.6f), (Impact, 1), (0.74f, 0.9f), (1, 0));
    static readonly Curve Swoosh = new((0.48f, 0), (0.55f, 1), (0.75f, 0));

    readonly Node _swoosh = new SpriteNode("figures/swoosh") { Alpha = 0 };
    readonly Node _sack =
        new Node { Alpha = 0 }.With(new SpriteStorageGold().AtPx(-53, -86).Scaled(0.58f), new SpriteNode("figures/sack"));

    protected override float WalkFactor => 0.2f;
    protected override Vector2 Size => new(120, 176);
    protected override Vector2? Home => LoadTarget;

    // The bars of a crowd would cover each other.
    protected override bool ShowsStatusbar => Building.GetUnitCount() < 2;

    protected override Animator Build(Node body)
    {
        var knight = new Humanoid(Assets.Atlas($"library/knight_{(Building.Number + UnitInstance.Number) % Looks}"), _sack);
        body.Add(new Node().Scaled(FigureScale).With(Humanoid.Shadow(), _swoosh, knight));
        return new Animator(
            new Clip(UnitAnimations.Idle, 2.6f, phase => knight.Take(Pose.Asleep(phase))),
            new Clip(UnitAnimations.Load, 0.62f, phase => Swing(knight, phase)) { Events = [(Impact, () => Anim.Hit())] },
            new Clip(UnitAnimations.Unload, 3, phase => knight.Take(Pose.Awake(phase))),
            new Clip(UnitAnimations.Move, 0.55f, phase => knight.Take(Pose.Walking(phase))));
    }

    protected override void Show(UnitAction action)
    {
        if (action is UnitAction.WalkToLoad or UnitAction.WalkToUnload) FlipUnit(action == UnitAction.WalkToUnload);
        _sack.Alpha = action == UnitAction.WalkToUnload && UnitInstance.StoredGold > 0 ? 1 : 0;
        _swoosh.Alpha = 0;
        Play(action);
    }

    protected override void OnStart()
    {
        LineUp();
        ListenUntilDestroyed(Helper_MineEvents.OnBuildingUpgrade, _ => LineUp());
    }

    // The knights' own places are a hand apart and reach into the monster, so each is drawn in a line behind the first.
    void LineUp()
    {
        var others = Building.GetUnitCount() - 1;
        if (others == 0) return;
        Figure.At(Px(Push) - UnitInstance.Number * (PositionOffset + Px(MathF.Min(WidestGap, LongestLine / others))), 0);
    }

    void Swing(Humanoid knight, float phase)
    {
        var thrust = Thrust.At(phase);
        knight.Take(new Pose(Stride: 12 + 10 * thrust, Rise: -3 * thrust, Lean: -13 * thrust, Nod: 5 * thrust,
            Arm: SwordArm.At(phase), Lunge: 13 * thrust));
        _swoosh.Alpha = Swoosh.At(phase);
    }
}
