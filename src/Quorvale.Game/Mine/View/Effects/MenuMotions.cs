/*
 * Short tweens for menu widgets that fade, pop in, close or spin. Those built on Motion play at
 * each enabling, while the triggered ones wait for StartSequence. Build runs once and its tween is
 * then replayed, so values read in it stay those of the first play until Discard.
 */
namespace Quorvale.Game.Mine;

public sealed class MotionLoginFadeout : TriggeredMotion
{
    public void StartSequence() => Replay();

    public void Stop() => Discard();

    protected override Tween Build(Tween sequence) => sequence.FadeTo(1).Wait(0.2f).FadeTo(0, 0.5f);
}

public sealed class MotionRewardButton : Motion
{
    protected override Tween Build(Tween sequence) =>
        sequence.ScaleTo(0).Wait(0.25f).ScaleTo(0.25f).ScaleTo(1, 0.25f, Ease.OutCubic);
}

public sealed class MotionRewardContainer : Motion
{
    protected override Tween Build(Tween sequence) => sequence.ScaleTo(0.25f).ScaleTo(1, 0.25f, Ease.OutCubic);
}

public sealed class MotionStandardClose : TriggeredMotion
{
    Action? _callback;

    public bool FadeOut { get; init; }
    public Node? OverlayTint { get; init; }

    public void StartSequence(Action callback)
    {
        _callback = callback;
        Replay();
    }

    public void StopSequence() => Discard();

    /// <summary>
    /// Shrinking and the optional fades run side by side for 0.1 seconds. The callback comes last
    /// and is read only then, so a replayed tween calls the one passed most recently.
    /// </summary>
    protected override Tween Build(Tween sequence)
    {
        sequence.ScaleTo(0.75f, 0.1f);
        if (FadeOut) sequence.With().FadeTo(0.2f, 0.1f, Ease.InCubic);
        if (OverlayTint is not null) sequence.With().On(OverlayTint).FadeTo(0, 0.1f, Ease.InCubic);
        return sequence.Call(() => _callback?.Invoke());
    }
}

public sealed class MotionStandardPopin : Motion
{
    public Node? OverlayTint { get; init; }

    protected override Tween Build(Tween sequence)
    {
        // The steps without a duration set the starting state, so a replay doesn't begin from
        // where the last one ended.
        sequence.FadeTo(1).ScaleTo(Node.Scale).ScaleTo(1.05f, 0.1f, Ease.OutCubic);
        // The tint's own alpha is read once, at Build, and faded up to: an alpha of 0.6 is at 0.3
        // halfway.
        if (OverlayTint is { Alpha: var alpha } tint) sequence.With().Animate(t => tint.Alpha = alpha * t, 0.1f, Ease.Linear);
        return sequence.ScaleTo(1, 0.05f, Ease.InCubic);
    }
}

public sealed class MotionStandardSpinner : Motion
{
    public float TimeForOneFullRotation { get; init; } = 2;
    public bool Reverse { get; init; }

    protected override Tween Build(Tween sequence) =>
        sequence.Loop().RotateTo(Reverse ? 360 : -360, TimeForOneFullRotation, Ease.Linear);
}
