using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>A stance. Angles are degrees counter-clockwise for a figure that faces right, and lengths are pixels.</summary>
readonly record struct Pose(
    float Stride = 0, float Rise = 0, float Lean = 0, float Nod = 0, float Arm = 0, float Lunge = 0, bool EyesShut = false)
{
    public static float Wave(float phase) => MathF.Sin(phase * MathF.Tau);

    public static Pose Asleep(float phase) =>
        new(Rise: 1.5f * Wave(phase) - 2, Nod: 3 * Wave(phase) - 11, Arm: -22, EyesShut: true);

    public static Pose Awake(float phase) =>
        new(Rise: 1.6f * Wave(2 * phase), Nod: 2.5f * Wave(phase), Arm: 4 * Wave(2 * phase + 0.2f), EyesShut: phase > 0.96f);

    public static Pose Walking(float phase) =>
        new(Stride: 34 * Wave(phase), Rise: 3 + 3 * Wave(2 * phase + 0.25f), Lean: -4,
            Nod: 2 * Wave(2 * phase), Arm: 14 * Wave(phase + 0.5f));
}

/// <summary>The jointed body that every person in the mine shares. A sprite library gives it its looks.</summary>
sealed class Humanoid : Node
{
    readonly SpriteNode _eyes = new("figures/eyes");
    readonly SpriteNode _eyesShut = new("figures/eyes_shut") { Visible = false };
    readonly Node _back, _farLeg, _nearLeg, _torso, _head, _arm;

    /// <param name="carried">What it carries on its back, if anything.</param>
    public Humanoid(Atlas? skin, Node? carried = null)
    {
        var library = Attach(new SpriteLibrary { Asset = skin });
        _head = Joint(0, -72, library.Part("head"), _eyes, _eyesShut);
        _arm = Joint(-4, -60, library.Part("arm"));
        // Carters and the operator wear nothing on their backs.
        _back = Add(Joint(0, -26, carried ?? new Node(), library.Part("back", optional: true)));
        _farLeg = Add(Joint(0, -28, library.Part("leg")).AtPx(11, -28));
        _nearLeg = Add(Joint(0, -28, library.Part("leg")).AtPx(-11, -28));
        _torso = Add(Joint(0, -26, library.Part("body"), _head, _arm));
    }

    public Atlas? Skin
    {
        get => Get<SpriteLibrary>()!.Asset;
        set => Get<SpriteLibrary>()!.Asset = value;
    }

    public static SpriteNode Shadow() => new("mine/shadow");

    public void Take(Pose pose)
    {
        _back.Position = _torso.Position = Px(pose.Lunge, -26 - pose.Rise);
        (_back.Rotation, _torso.Rotation) = (pose.Lean - pose.Rise, pose.Lean);
        (_farLeg.Position, _nearLeg.Position) = (Px(11 + pose.Lunge, -28), Px(pose.Lunge / 2 - 11, -28));
        (_farLeg.Rotation, _nearLeg.Rotation) = (pose.Stride, -pose.Stride);
        (_head.Rotation, _arm.Rotation) = (pose.Nod, pose.Arm);
        (_eyes.Visible, _eyesShut.Visible) = (!pose.EyesShut, pose.EyesShut);
    }
}
