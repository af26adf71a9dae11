using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

static class MineEffects
{
    const int StreamPieces = 3, DustClouds = 9, StrewnPieces = 6;

    /// <summary>Loot that pours along the node's y axis while the node is active: away from it, or onto it when falling.</summary>
    public static Node LootStream(float length, float degrees, bool falling)
    {
        const float Seconds = 0.36f;
        return new Node { Rotation = degrees }.Hidden().With(Enumerable.Range(0, StreamPieces).Select(piece =>
            new SpriteStorageClump().Scaled(0.72f).AtPx((piece - 1) * 9, 0).With(new MotionGoldLoad
            {
                TimeForOneCompletion = Seconds,
                StartDelay = piece * Seconds / StreamPieces,
                MoveDistance = Px(length),
                Reverse = falling,
            })));
    }

    public static Node SleepMarks()
    {
        Node[] marks = [Mark(0, 0, 0.7f), Mark(22, -22, 0.95f), Mark(50, -50, 1.25f)];
        return new Node().With(marks).With(new MotionZzz(marks[0], marks[1], marks[2]));

        static Node Mark(float x, float y, float scale) =>
            new SpriteNode("mine/sleep_mark", MineOrder.Effect) { Rotation = 12, Alpha = 0 }.AtPx(x, y).Scaled(scale);
    }

    /// <summary>The dust of a shaft that has just been broken open, and some loot shaken loose towards its chest.</summary>
    public static Node Breakthrough(Node chest) =>
        new Node()
            .With(Enumerable.Range(0, StrewnPieces).Select(_ =>
                new SpriteStorageClump().AtPx(Chance.Range(300f, 700f), -210).With(new MoveToCoin(chest))))
            .With(Enumerable.Range(0, DustClouds).Select(cloud =>
                new SpriteNode("mine/dust") { Rotation = Chance.Range(-30f, 30f) }.AtPx(50 + cloud * 95, cloud % 2 == 0 ? -60 : -150)
                    .With(new Puff(0.1f + cloud * 0.04f))))
            .InOrder(MineOrder.Effect);

    sealed class Puff(float lingers) : Motion
    {
        protected override Tween Build(Tween sequence) =>
            sequence.ScaleTo(2.4f).ScaleTo(3.2f, lingers).ScaleTo(0, 0.45f, Ease.InCubic).With().RotateBy(40, 0.45f);
    }
}
