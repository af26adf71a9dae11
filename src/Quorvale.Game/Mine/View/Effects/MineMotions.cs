/*
 * Moves the mine's scenery: chests, clouds, loot, wheels and sleep marks. Most build one looping
 * tween, on enabling or when Play is called, and take their resting position from the node at that
 * moment, so it must be placed beforehand. MotionShaftStorage instead keeps a pair of tweens that
 * take turns on one rotation.
 */
namespace Quorvale.Game.Mine;

public sealed class MotionChestShake : Motion
{
    /// <summary>
    /// Half a second of shaking, then five of rest. The last pair brings back the starting height
    /// and a rotation of 0, so the loop closes without a jump.
    /// </summary>
    protected override Tween Build(Tween sequence) =>
        sequence.Loop()
            .MoveYTo(Node.Position.Y + 0.125f, 0.15f, Ease.OutCubic).With().RotateTo(25, 0.15f, Ease.OutBack)
            .MoveYTo(Node.Position.Y + 0.175f, 0.2f, Ease.OutCubic).With().RotateTo(-25, 0.2f, Ease.OutBack)
            .MoveYTo(Node.Position.Y, 0.15f, Ease.InCubic).With().RotateTo(0, 0.15f, Ease.InCubic)
            .Wait(5);
}

/// <summary>Drifts from where it stands to the end, and then from start to end for ever.</summary>
public sealed class MotionCloud(float startX, float endX) : Motion
{
    protected override Tween Build(Tween sequence)
    {
        var crossing = Chance.Range(20f, 30f);
        // The first leg gets only its share of the time, which keeps the speed even: from 0 to 10
        // in 20 seconds, a cloud standing at 4 needs 12. The two ends must differ, as their
        // distance is the divisor.
        return sequence.MoveXTo(endX, crossing * MathF.Abs((endX - Node.Position.X) / (endX - startX)), Ease.Linear)
            .Loop().MoveXTo(startX).MoveXTo(endX, crossing, Ease.Linear);
    }
}

/// <summary>One piece of a stream of loot, which rises again and again, or falls when reversed.</summary>
public sealed class MotionGoldLoad : Motion
{
    public float TimeForOneCompletion { get; init; } = 1;
    public float StartDelay { get; init; }
    public float MoveDistance { get; init; } = 1;
    public bool Reverse { get; init; }

    protected override Tween Build(Tween sequence)
    {
        var (low, high) = (Node.Position.Y, Node.Position.Y + MoveDistance);
        // The delay stands before the loop and is waited out once per play, so pieces started 0.12
        // seconds apart stay that far apart.
        return sequence.FadeTo(0).Wait(StartDelay).FadeTo(1)
            .Loop().MoveYTo(Reverse ? high : low).MoveYTo(Reverse ? low : high, TimeForOneCompletion, Ease.Linear);
    }
}

/// <summary>Tips a shaft's chest towards the elevator, and sets it down again.</summary>
public sealed class MotionShaftStorage : Component
{
    const float Tilt = 60;

    Tween? _sequenceStart;
    Tween? _sequenceStop;
    /// <summary>
    /// Makes the way back run only after a tip, and once for each.
    /// </summary>
    bool _tipped;

    public void StartSequence()
    {
        _tipped = true;
        // Both tweens write the same rotation, so the other one has to be paused first.
        _sequenceStop?.Pause();
        _sequenceStart = _sequenceStart?.Replay() ?? Tween.Sequence(this).Animate(t => Node.Rotation = Tilt * t, 0.066f);
    }

    public void StartSequenceReverse()
    {
        if (!_tipped) return;
        _tipped = false;
        _sequenceStart?.Pause();
        _sequenceStop = _sequenceStop?.Replay() ?? Tween.Sequence(this).Animate(t => Node.Rotation = Tilt * (1 - t), 0.33f);
    }
}

public sealed class MotionWheels : TriggeredMotion
{
    float _speed = 1;

    public float TimeForOneFullRotation { get; init; } = 1;

    public void Play(float speed)
    {
        // The speed is built into the tween's duration, so a new speed needs a new tween. At speed
        // 2 a turn takes half of TimeForOneFullRotation; 0 can't be used, as it is a divisor.
        if (speed != _speed) Discard();
        _speed = speed;
        Replay();
    }

    public void Stop() => Pause();

    protected override Tween Build(Tween sequence) => sequence.Loop().RotateBy(-360, TimeForOneFullRotation / _speed, Ease.Linear);
}

/// <summary>Fades three sleep marks in and out, each a quarter of a second after the one before.</summary>
public sealed class MotionZzz(Node first, Node second, Node third) : Motion
{
    protected override Tween Build(Tween sequence)
    {
        var lead = Chance.Range(0, 0.5f);
        return sequence.Loop().Animate(progress =>
        {
            // Runs from -lead to 3, so the marks of different sleepers don't appear in step. The
            // third mark, half a second late, has faded by 2.5, before the loop starts over.
            var time = progress * (lead + 3) - lead;
            (first.Alpha, second.Alpha, third.Alpha) = (Opacity(time), Opacity(time - 0.25f), Opacity(time - 0.5f));
        }, lead + 3, Ease.Linear);
    }

    /// <summary>
    /// Rises over the first half second, holds at 1 until 1.5 and is back at 0 by 2. At 0.25 it is
    /// already 0.75.
    /// </summary>
    static float Opacity(float time) => Ease.OutQuad.At(time / 0.5f) - Ease.OutQuad.At((time - 1.5f) / 0.5f);
}
