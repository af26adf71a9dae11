/*
 * Adds tweens to a popup's content once it is built and starts the outgoing ones when it closes.
 */
namespace Quorvale.Game.Core;

/// <summary>A window over the dimmed game. Its frame pops in and out by itself.</summary>
public abstract class PopupBase : WindowBase
{
    protected override void OnBuilt(Widget content)
    {
        base.OnBuilt(content);
        // Content without a frame fades as a whole; a frame that is inactive at this point still
        // counts.
        if (content.Find<PopupFrame>(includeInactive: true) is not { } frame)
        {
            content.With(new TweenFadeinGroup(), new TweenFadeoutGroup());
            return;
        }
        frame.Backdrop.With(new TweenFadein(), new TweenFadeout());
        frame.Window.With(new TweenPopin(), new TweenPopout());
    }

    private protected sealed override void StartOutTweens()
    {
        // Searching for all three kinds covers popups with and without a frame.
        List<DialogTween> tweens = [.. FindAll<TweenFadeout>(), .. FindAll<TweenPopout>(), .. FindAll<TweenFadeoutGroup>()];
        tweens.ForEach(tween => tween.StartSequence());
    }

    private protected sealed override void FinishClosing(Action hide, Action? callback)
    {
        // Hides first, so that a callback may open this same popup again without having it hidden
        // straight afterwards.
        hide();
        callback?.Invoke();
    }
}
