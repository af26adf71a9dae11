/*
 * Slides, fades and scales the parts of a window. The base class remembers how a part was placed
 * and builds a new sequence at each start, from the steps that Describe of the subclass adds.
 * Tweens that bring a part in first jump to a starting state and then run to their end state;
 * those that take it out run from wherever the part is now.
 */
namespace Quorvale.Game.Core;

/// <summary>A movement of a part of a window. Those that bring it in start whenever it is enabled; the window starts the others.</summary>
public abstract class DialogTween(bool bringsIn) : Component
{
    Tween? _tween;

    public float Seconds { get; init; } = 0.2f;

    /// <summary>Where the part was designed to be.</summary>
    protected Vector2 Home { get; private set; }

    protected float HomeAlpha { get; private set; }

    public void StartSequence() => StartSequence(null);

    public void StartSequence(Action? callback)
    {
        // Stops the previous run, so that two sequences of one tween don't pull at the same part.
        _tween?.Kill();
        _tween = Describe(Tween.Sequence(this)).Call(() => callback?.Invoke());
    }

    /// <summary>Turns round a window that was on its way out.</summary>
    public void Reopen()
    {
        // For a tween that takes the part out, stopping is all that happens; its counterpart then
        // brings the part back.
        _tween?.Kill();
        if (bringsIn)
            StartSequence();
    }

    protected abstract Tween Describe(Tween tween);

    /// <summary>
    /// Has to happen before a tween first moves the part, or Home would be a displaced position and
    /// the part would come to rest there.
    /// </summary>
    protected override void OnCreate() => (Home, HomeAlpha) = (Node.Position, Node.Alpha);

    protected override void OnEnable() => Reopen();

    protected override void OnDisable() => _tween?.Kill();
}

/// <summary>
/// The move without a duration applies at once: with Home at y 200, the part starts at 350 and
/// rises to 200.
/// </summary>
public sealed class TweenBottomFrom(float offset = 150) : DialogTween(bringsIn: true)
{
    protected override Tween Describe(Tween tween) => tween.MoveTo(Home + new Vector2(0, offset)).MoveTo(Home, Seconds, Ease.OutCubic);
}

/// <summary>
/// Counts from the current position, so a part caught halfway in leaves from there without a jump.
/// </summary>
public sealed class TweenBottomTo(float offset = 150) : DialogTween(bringsIn: false)
{
    protected override Tween Describe(Tween tween) => tween.MoveYTo(Node.Position.Y + offset, Seconds, Ease.InCubic);
}

public sealed class TweenLeftFrom(float offset = Screen.Width) : DialogTween(bringsIn: true)
{
    protected override Tween Describe(Tween tween) => tween.MoveTo(Home - new Vector2(offset, 0)).MoveTo(Home, Seconds, Ease.OutCubic);
}

/// <summary>
/// Leaves towards the right, as X grows by the offset.
/// </summary>
public sealed class TweenLeftTo(float offset = Screen.Width) : DialogTween(bringsIn: false)
{
    protected override Tween Describe(Tween tween) => tween.MoveXTo(Node.Position.X + offset, Seconds, Ease.InCubic);
}

/// <summary>
/// Returns to the designed alpha, so a backdrop designed at 0.6 doesn't end up opaque.
/// TweenFadeinGroup ends at a fixed alpha instead.
/// </summary>
public sealed class TweenFadein() : DialogTween(bringsIn: true)
{
    protected override Tween Describe(Tween tween) => tween.FadeTo(0).FadeTo(HomeAlpha, Seconds, Ease.OutCubic);
}

public sealed class TweenFadeout() : DialogTween(bringsIn: false)
{
    protected override Tween Describe(Tween tween) => tween.FadeTo(0, Seconds, Ease.InCubic);
}

public sealed class TweenFadeinGroup(float alpha = 1) : DialogTween(bringsIn: true)
{
    protected override Tween Describe(Tween tween) => tween.FadeTo(0).FadeTo(alpha, Seconds, Ease.Linear);
}

public sealed class TweenFadeoutGroup() : DialogTween(bringsIn: false)
{
    protected override Tween Describe(Tween tween) => tween.FadeTo(0, Seconds, Ease.Linear);
}

/// <summary>
/// Ends at scale 1 and alpha 1 whatever the part was designed with, so it suits parts that are
/// opaque and unscaled.
/// </summary>
public sealed class TweenPopin(float startScale = 0.33f, float startAlpha = 0.15f) : DialogTween(bringsIn: true)
{
    protected override Tween Describe(Tween tween) =>
        tween.ScaleTo(startScale).FadeTo(startAlpha).ScaleTo(1, Seconds, Ease.OutCubic).With().FadeTo(1, Seconds, Ease.OutCubic);
}

public sealed class TweenPopout(float endScale = 0.33f, float endAlpha = 0) : DialogTween(bringsIn: false)
{
    protected override Tween Describe(Tween tween) =>
        tween.ScaleTo(endScale, Seconds, Ease.InCubic).With().FadeTo(endAlpha, Seconds, Ease.InCubic);
}
