/*
 * Brings tutorial widgets in by fading, sliding or popping, and bobs the pointing arrow. Each
 * plays when its node is enabled, and the slides and the arrow treat the node's position at Build
 * as the place to come to rest.
 */
namespace Quorvale.Game.Mine;

/// <summary>Bobs a pointing widget away from its target and back.</summary>
public sealed class MotionTutorialArrowPoint : Motion
{
    Vector2? _originalPosition;

    public float Delay { get; init; }

    /// <summary>How far it bobs, and which way.</summary>
    public Vector2 Away { get; init; } = new(20, -50);

    protected override void OnEnable()
    {
        // The first position is remembered, so an arrow disabled in the middle of a bob starts
        // from its proper place again.
        Node.Position = _originalPosition ??= Node.Position;
        After(Delay, Replay);
    }

    protected override Tween Build(Tween sequence) =>
        sequence.Loop().MoveTo(Node.Position + Away, 0.4f).MoveTo(Node.Position, 0.4f);
}

public sealed class MotionTutorialFadein : Motion
{
    protected override Tween Build(Tween sequence) => sequence.FadeTo(0).FadeTo(1, 0.6f);
}

public abstract class MotionTutorialSlide(float from) : Motion
{
    /// <summary>
    /// Jumps aside by the offset first, then glides back: with -600, a widget at 100 starts from
    /// -500.
    /// </summary>
    protected override Tween Build(Tween sequence) =>
        sequence.MoveXTo(Node.Position.X + from).MoveXTo(Node.Position.X, 0.6f, Ease.OutCubic);
}

public sealed class MotionTutorialFromLeft() : MotionTutorialSlide(-600);

public sealed class MotionTutorialFromRight() : MotionTutorialSlide(600);

public sealed class MotionTutorialPopin : Motion
{
    /// <summary>
    /// Stays invisible for 0.4 seconds, then springs from half size to full.
    /// </summary>
    protected override Tween Build(Tween sequence) => sequence.ScaleTo(0).Wait(0.4f).ScaleTo(0.5f).ScaleTo(1, 1, Ease.OutElastic);
}
